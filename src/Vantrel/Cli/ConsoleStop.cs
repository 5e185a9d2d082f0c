namespace Vantrel.Cli;

/// <summary>Ctrl+C as a cancellation for a command that runs until told to stop, instead of killing the process.</summary>
sealed class ConsoleStop : IDisposable
{
    readonly CancellationTokenSource _stop = new();
    readonly ConsoleCancelEventHandler _handler;

    public ConsoleStop()
    {
        _handler = (_, e) =>
        {
            e.Cancel = true;
            _stop.Cancel();
        };
        Console.CancelKeyPress += _handler;
    }

    public CancellationToken Token => _stop.Token;

    public void Dispose()
    {
        Console.CancelKeyPress -= _handler;
        _stop.Dispose();
    }
}
