using Vantrel.Engine;

namespace Vantrel.Game.Common;

/// <summary>A character the human or a computer seat plays as. Characters are the same when their names are.</summary>
public sealed class Player : IEquatable<Player>
{
    public Sprite? CharImage;
    public string CharName = "";

    /// <summary>The character's grumbles when the human is slow.</summary>
    public List<string> Angermessages = new();

    public Player() { }

    public Player(string name, Sprite? image = null, IEnumerable<string>? angerMessages = null)
    {
        CharName = name;
        CharImage = image;
        if (angerMessages is not null) Angermessages = angerMessages.ToList();
    }

    /// <summary>One grumble chosen uniformly at random; empty when the character has none.</summary>
    public string GetAngerMessage() => GetAngerMessage(World.Current.Random);

    public string GetAngerMessage(GameRandom random)
        => Angermessages.Count == 0 ? "" : Angermessages[random.Range(0, Angermessages.Count)];

    /// <summary>Whether a kept name is this character's: as written, or as shaped for the screen by older saves.</summary>
    public bool IsNamed(string name) => CharName == name || LogicalText.Of(CharName) == name;

    public bool Equals(Player? other) => other is not null && other.CharName == CharName;

    public override bool Equals(object? obj) => obj is Player other && Equals(other);

    public override int GetHashCode() => (CharName ?? "").GetHashCode(StringComparison.Ordinal);

    public override string ToString() => CharName;
}
