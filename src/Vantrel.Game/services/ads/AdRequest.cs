namespace Vantrel.Game.Services.Ads;

/// <summary>What a load asks for: the keywords the advert should match.</summary>
public sealed record AdRequest(IReadOnlyList<string> Keywords);
