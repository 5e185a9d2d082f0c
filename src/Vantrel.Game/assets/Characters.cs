namespace Vantrel.Game.Assets;

/// <summary>The selectable characters, from the texts file, each with its portrait.</summary>
public static class Characters
{
    /// <summary>Portrait texture size at the table: crisp at the seat's size without mipmaps.</summary>
    public const int TablePortraitPixels = 128;

    public static List<Player> All(GameTexts texts)
    {
        var list = new List<Player>();
        foreach (var c in texts.Characters)
            list.Add(new Player(c.Name, CharacterPortraits.For(c.Name, TablePortraitPixels), c.Anger));
        return list;
    }
}
