/*
 * Pairs a speech type with its text, which GameTexts shapes for display before constructing the
 * message.
 */
namespace Vantrel.Game.Texts;

/// <summary>One line of a seat's speech.</summary>
public sealed class Message
{
    /// <summary>
    /// GameTexts matches the data file's keys to these names, case included, and skips unknown keys
    /// silently, so renaming one loses its line.
    /// </summary>
    public enum MessageType
    {
        MyKingdon = 0,
        Yalla = 1,
        HHHHHH = 2,
        Kingdoms = 3,
        Complex = 4,
        Ltoosh = 5,
        KingOfHearts = 6,
        Queens = 7,
        Diamonds = 8,
        Trix = 9,
        ThreeCards = 10,
        TowCards = 11,
        OneCards = 12,
        First = 13,
        Second = 14,
        Third = 15,
        Last = 16,
    }

    public MessageType type;
    public string message;

    public Message(MessageType type, string message)
    {
        this.type = type;
        this.message = message;
    }
}
