namespace Vantrel.Trix;

/// <summary>The answer to a command: accepted, or refused with a reason and nothing changed.</summary>
public readonly struct CommandResult
{
    public static readonly CommandResult Accepted = default;

    CommandResult(string reason) => Reason = reason;

    /// <summary>Why the command was refused; null when it was accepted.</summary>
    public string? Reason { get; }

    public bool IsAccepted => Reason is null;

    public static CommandResult Refused(string reason) => new(reason);

    public override string ToString() => Reason ?? "accepted";
}
