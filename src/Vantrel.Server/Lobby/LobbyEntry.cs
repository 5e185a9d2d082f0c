namespace Vantrel.Server.Lobby;

/// <summary>A public table waiting for players: its key (public tables show it), its mode and its free seats.</summary>
[GenerateSerializer, Immutable]
public sealed record LobbyEntry([property: Id(0)] string Key, [property: Id(1)] string Mode, [property: Id(2)] int Free);
