namespace Vantrel.Server.Gateway;

/// <summary>This silo's own figures for its status page: tables awake here and players connected here.</summary>
public sealed class ServerCounters
{
    long _tables;
    long _players;

    public long Tables => Interlocked.Read(ref _tables);

    public long Players => Interlocked.Read(ref _players);

    public void TableWoke() => Interlocked.Increment(ref _tables);

    public void TableSlept() => Interlocked.Decrement(ref _tables);

    public void PlayerCame() => Interlocked.Increment(ref _players);

    public void PlayerLeft() => Interlocked.Decrement(ref _players);
}
