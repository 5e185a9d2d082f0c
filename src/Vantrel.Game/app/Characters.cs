namespace Vantrel.Game;

/// <summary>The selectable characters, from the texts file, each with its portrait.</summary>
public static class Characters
{
    public static List<Player> All(GameTexts texts)
    {
        var list = new List<Player>();
        foreach (var c in texts.Characters)
            list.Add(new Player(c.Name, PortraitArt.Disc(PortraitArt.ToneOf(c.Name), c.Name), c.Anger));
        return list;
    }
}
