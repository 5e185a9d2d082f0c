/*
 * Stands in for the grain store and can make writes wait. A test calls Hold, triggers a write,
 * awaits Waiting to know the write has arrived, looks at what the players have heard, and calls
 * Let to release it. Reads and clears are not held.
 */
using System.Collections.Concurrent;
using Orleans.Storage;
using Vantrel.Server.Grains;

namespace Vantrel.Server.Tests;

/// <summary>Tables kept in memory whose writes a test can hold, to see what the players hear meanwhile.</summary>
sealed class HeldStorage : IGrainStorage
{
    readonly ConcurrentDictionary<GrainId, (string? Kept, bool Public)> _tables = new();
    volatile TaskCompletionSource? _held;

    /// <summary>Completes when a write is waiting on the hold.</summary>
    public TaskCompletionSource Waiting { get; private set; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public void Hold()
    {
        // Renewed before the hold is set, so a write that meets the new hold signals the new
        // Waiting.
        Waiting = new(TaskCreationOptions.RunContinuationsAsynchronously);
        _held = new(TaskCreationOptions.RunContinuationsAsynchronously);
    }

    /// <summary>
    /// The completed hold stays in place, so later writes pass straight through it until the next
    /// Hold.
    /// </summary>
    public void Let() => _held?.TrySetResult();

    public Task ReadStateAsync<T>(string stateName, GrainId grainId, IGrainState<T> grainState)
    {
        if (_tables.TryGetValue(grainId, out var kept) && grainState is IGrainState<TableGrainState> table)
        {
            table.State = new TableGrainState { Kept = kept.Kept, Public = kept.Public };
            grainState.RecordExists = true;
        }
        return Task.CompletedTask;
    }

    public async Task WriteStateAsync<T>(string stateName, GrainId grainId, IGrainState<T> grainState)
    {
        if (_held is { } held)
        {
            Waiting.TrySetResult();
            await held.Task;
        }
        // Read after the wait, so what is stored is the state as it stands on release.
        if (grainState.State is TableGrainState table) _tables[grainId] = (table.Kept, table.Public);
        grainState.RecordExists = true;
    }

    public Task ClearStateAsync<T>(string stateName, GrainId grainId, IGrainState<T> grainState)
    {
        _tables.TryRemove(grainId, out _);
        return Task.CompletedTask;
    }
}
