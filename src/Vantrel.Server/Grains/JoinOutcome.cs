namespace Vantrel.Server.Grains;

/// <summary>A join's answer to the gateway: a refusal, or null and the silo the table lives on.</summary>
[GenerateSerializer, Immutable]
public sealed record JoinOutcome([property: Id(0)] string? Refusal, [property: Id(1)] SiloAddress? Home);
