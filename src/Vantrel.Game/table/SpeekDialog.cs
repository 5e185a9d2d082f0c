using Vantrel.Engine;

namespace Vantrel.Game.Table;

/// <summary>"Speak dialog", named as given: a seat's speech bubble, one line at a time, in one of its alternative bubble objects.</summary>
public sealed class SpeekDialog : Component
{
    public List<Message> messages = new();
    public float showTime = 1f;

    public void ShowMessage(KingdomManager.GameType gameType)
    {
        switch (gameType)
        {
            case KingdomManager.GameType.Kingdoms: ShowMessage(Message.MessageType.Kingdoms); break;
            case KingdomManager.GameType.Complex: ShowMessage(Message.MessageType.Complex); break;
        }
    }

    public void ShowMessage(KingdomManager.KingdomType kingdomType)
    {
        switch (kingdomType)
        {
            case KingdomManager.KingdomType.Ltoosh: ShowMessage(Message.MessageType.Ltoosh); break;
            case KingdomManager.KingdomType.KingOfHearts: ShowMessage(Message.MessageType.KingOfHearts); break;
            case KingdomManager.KingdomType.Queens: ShowMessage(Message.MessageType.Queens); break;
            case KingdomManager.KingdomType.Diamonds: ShowMessage(Message.MessageType.Diamonds); break;
            case KingdomManager.KingdomType.Trix: ShowMessage(Message.MessageType.Trix); break;
            case KingdomManager.KingdomType.Complex: ShowMessage(Message.MessageType.Complex); break;
        }
    }

    /// <summary>Shows the seat's line of that type, or the character's grumble when a character is given.</summary>
    public void ShowMessage(Message.MessageType type, Player? character = null)
    {
        int count = transform.childCount;
        for (int i = 0; i < count; i++) transform.GetChild(i).gameObject.SetActive(false);
        // Nobody talks over a dialog: the line would sit on its darkened backdrop.
        if (count == 0 || DialogUp) return;
        var bubble = transform.GetChild(World.Random.Range(0, count)).gameObject;
        string? text = character is not null ? GetAngerMessage(character) : GetMessage(type)?.message;
        Say(bubble, text);
    }

    /// <summary>Shows a line of its own (already shaped) in one of the seat's bubbles, for the given base seconds.</summary>
    public void ShowLine(string text, float seconds)
    {
        int count = transform.childCount;
        for (int i = 0; i < count; i++) transform.GetChild(i).gameObject.SetActive(false);
        if (count == 0 || DialogUp) return;
        Say(transform.GetChild(World.Random.Range(0, count)).gameObject, text, seconds);
    }

    void Say(GameObject bubble, string? text, float? seconds = null)
    {
        // A line the seat has no text for shows nothing; the game goes on.
        if (string.IsNullOrEmpty(text)) return;
        var label = bubble.transform.childCount > 0 ? bubble.transform.GetChild(0).gameObject.GetComponent<TextMesh>() : null;
        if (label is not null) label.text = text;
        bubble.SetActive(true);
        this.PostDelay((seconds ?? showTime) * GamePace.Factor, () => bubble.SetActive(false));
    }

    bool DialogUp => DialogState.IsShown(World);

    /// <summary>A bubble that was up when a dialog opened goes at once.</summary>
    protected override void Update()
    {
        if (!DialogUp) return;
        for (int i = 0; i < transform.childCount; i++)
        {
            var bubble = transform.GetChild(i).gameObject;
            if (bubble.activeSelf) bubble.SetActive(false);
        }
    }

    public Message? GetMessage(Message.MessageType type)
    {
        foreach (var m in messages)
            if (m.type == type) return m;
        return null;
    }

    public string GetAngerMessage(Player character) => character.GetAngerMessage(World.Random);
}
