namespace Vantrel.Game.Services.Ads;

/// <summary>What an advert earned: an amount in the currency's smallest unit, and the currency code.</summary>
public readonly record struct AdValue(long Value, string CurrencyCode);
