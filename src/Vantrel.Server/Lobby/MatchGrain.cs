using Orleans.Concurrency;
using System.Security.Cryptography;
using Vantrel.Server.Grains;

namespace Vantrel.Server.Lobby;

/// <summary>
/// Gathers the players of one quick match at a time. Reentrant: arrivals wait on the gathering's answer while
/// others come in; everything runs on the grain's one thread, so nothing here is locked.
/// </summary>
[Reentrant]
public sealed class MatchGrain : Grain, IMatchGrain
{
    Gathering? _open;

    public Task<string?> Arrive(int waitSeconds, string level)
    {
        if (_open is null)
        {
            var gathering = new Gathering(level);
            _open = gathering;
            gathering.Timer = this.RegisterGrainTimer(() => Close(gathering), TimeSpan.FromSeconds(waitSeconds), Timeout.InfiniteTimeSpan);
        }
        var joining = _open;
        joining.Players++;
        if (joining.Players == 4) _ = Close(joining);
        return joining.Answer.Task;
    }

    async Task Close(Gathering gathering)
    {
        if (_open != gathering) return;
        _open = null;
        gathering.Timer?.Dispose();
        var seats = Enumerable.Range(0, 4).Select(s => s < gathering.Players ? "human" : gathering.Level).ToArray();
        var setup = new TableSetup { Mode = this.GetPrimaryKeyString(), Seats = seats, Seed = RandomNumberGenerator.GetInt32(int.MaxValue) };
        var (key, _) = await TableOpener.Open(GrainFactory, setup);
        gathering.Answer.TrySetResult(key);
    }

    sealed class Gathering(string level)
    {
        public string Level { get; } = level;
        public int Players { get; set; }
        public IGrainTimer? Timer { get; set; }
        public TaskCompletionSource<string?> Answer { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);
    }
}
