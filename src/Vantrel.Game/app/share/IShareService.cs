namespace Vantrel.Game.App.Share;

/// <summary>
/// Shares a result: a picture of the window saved under the request's file name, and the text handed to the
/// player's other programs. The desktop has no share sheet; what an implementation does instead it reports back.
/// </summary>
public interface IShareService
{
    ShareOutcome Share(ShareRequest request);
}
