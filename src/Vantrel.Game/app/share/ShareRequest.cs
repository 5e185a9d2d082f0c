namespace Vantrel.Game.App.Share;

/// <summary>What to share: a subject line, the text, and the file name of the window's picture.</summary>
public sealed record ShareRequest(string Subject, string Text, string FileName);
