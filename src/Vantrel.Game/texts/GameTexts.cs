using System.Text.Json;

namespace Vantrel.Game.Texts;

/// <summary>The player-facing texts of one language, read once from the game's embedded data file and shaped for display.</summary>
public sealed class GameTexts
{
    public sealed record Character(string Name, List<string> Anger);

    public Dictionary<string, string> Kingdoms { get; } = new();
    public string Pass { get; private set; } = "";
    public List<Character> Characters { get; } = new();
    public List<List<Message>> Seats { get; } = new();

    static readonly Lazy<GameTexts> Arabic = new(() => Load("ar"));

    public static GameTexts Current => Arabic.Value;

    /// <summary>The display name of a contract, as the score ledger records it.</summary>
    public static string KingdomName(KingdomManager.KingdomType kingdom) =>
        Current.Kingdoms.TryGetValue(kingdom.ToString(), out var name) ? name : kingdom.ToString();

    /// <summary>The seat's speech lines; a seat beyond the file's list gets the first seat's lines.</summary>
    public List<Message> SeatMessages(int seat) =>
        Seats.Count == 0 ? new List<Message>() : new List<Message>(Seats[seat < Seats.Count ? seat : 0]);

    /// <summary>Reads texts/{language}.json; a missing or broken file gives one log line and empty texts.</summary>
    public static GameTexts Load(string language)
    {
        var texts = new GameTexts();
        if (TextsFile.Root(language) is not { } root) return texts;
        try
        {
            texts.Read(root);
        }
        catch (Exception ex) when (ex is InvalidOperationException or KeyNotFoundException)
        {
            Log.e("texts", language + " texts are unreadable: " + ex.Message);
        }
        return texts;
    }

    static string Shape(string text) => text.FixAr(false, false);

    void Read(JsonElement root)
    {
        if (root.TryGetProperty("kingdoms", out var kingdoms))
            foreach (var k in kingdoms.EnumerateObject()) Kingdoms[k.Name] = Shape(k.Value.GetString() ?? "");
        if (root.TryGetProperty("table", out var table) && table.TryGetProperty("pass", out var pass))
            Pass = Shape(pass.GetString() ?? "");
        if (root.TryGetProperty("characters", out var characters))
        {
            foreach (var c in characters.EnumerateArray())
            {
                var anger = new List<string>();
                if (c.TryGetProperty("anger", out var lines))
                    foreach (var line in lines.EnumerateArray()) anger.Add(Shape(line.GetString() ?? ""));
                string name = c.GetProperty("name").GetString() ?? "";
                Characters.Add(new Character(Shape(name), anger));
            }
        }
        if (root.TryGetProperty("seats", out var seats))
        {
            foreach (var seat in seats.EnumerateArray())
            {
                var messages = new List<Message>();
                foreach (var line in seat.EnumerateObject())
                    if (Enum.TryParse<Message.MessageType>(line.Name, out var type))
                        messages.Add(new Message(type, Shape(line.Value.GetString() ?? "")));
                Seats.Add(messages);
            }
        }
    }
}
