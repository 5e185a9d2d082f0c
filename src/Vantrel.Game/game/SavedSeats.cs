namespace Vantrel.Game.Game;

/// <summary>Seats a kept game's characters again, found by their names as written (or, from older saves, as shaped).</summary>
public static class SavedSeats
{
    /// <summary>Each seat whose kept name is a known character gets it; any other keeps the character it has.</summary>
    public static void Dress(PlayersHandler seats, IReadOnlyList<string> names)
    {
        var all = DialogsCharacters.All();
        for (int i = 0; i < seats.players.Length && i < names.Count; i++)
        {
            if (seats.players[i] is not { } seat) continue;
            var character = all.Find(c => c.IsNamed(names[i]));
            if (character is not null) DialogsCharacters.Dress(seat, character);
        }
    }
}
