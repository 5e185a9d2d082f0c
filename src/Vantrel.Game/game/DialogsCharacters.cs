namespace Vantrel.Game.Game;

/// <summary>The characters the table can seat, and how a seat shows the one it is given.</summary>
public static class DialogsCharacters
{
    /// <summary>The menu's list when it has four or more; else the characters of the texts file.</summary>
    public static List<Player> All()
    {
        var assets = GameAssets.Instance;
        if (assets is not null && assets.AllPlayers.Count >= 4) return assets.AllPlayers;
        var list = Characters.All(GameTexts.Current);
        while (list.Count < 4) list.Add(new Player("Player " + (list.Count + 1), null, ["..."]));
        return list;
    }

    /// <summary>Seats the character: its name and portrait, painted from its name when it has none.</summary>
    public static void Dress(PlayerHolder seat, Player character)
    {
        character.CharImage ??= CharacterPortraits.For(character.CharName, Characters.TablePortraitPixels);
        seat.SetPlayer(character);
    }
}
