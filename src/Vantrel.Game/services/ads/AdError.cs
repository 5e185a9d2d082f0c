namespace Vantrel.Game.Services.Ads;

/// <summary>Why an advert could not be loaded or shown.</summary>
public sealed record AdError(string Message)
{
    public override string ToString() => Message;
}
