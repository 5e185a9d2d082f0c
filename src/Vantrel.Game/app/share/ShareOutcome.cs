namespace Vantrel.Game.App.Share;

/// <summary>What a share did: where the picture went, whether the text reached the clipboard, or why it failed.</summary>
public sealed record ShareOutcome(string? FilePath, bool TextCopied, string? Error)
{
    public bool Saved => FilePath is not null && Error is null;

    public static ShareOutcome Failed(string error) => new(null, false, error);
}
