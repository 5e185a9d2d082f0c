namespace Vantrel.Cli;

/// <summary>Ctrl+C and SIGTERM as a cancellation for a command that runs until told to stop, instead of killing the process.</summary>
sealed class ConsoleStop : IDisposable
{
    readonly CancellationTokenSource _stop = new();
    readonly ConsoleCancelEventHandler _handler;
    readonly System.Runtime.InteropServices.PosixSignalRegistration _term;

    public ConsoleStop()
    {
        _handler = (_, e) =>
        {
            e.Cancel = true;
            _stop.Cancel();
        };
        Console.CancelKeyPress += _handler;
        _term = System.Runtime.InteropServices.PosixSignalRegistration.Create(System.Runtime.InteropServices.PosixSignal.SIGTERM, c =>
        {
            c.Cancel = true;
            _stop.Cancel();
        });
    }

    public CancellationToken Token => _stop.Token;

    public void Dispose()
    {
        Console.CancelKeyPress -= _handler;
        _term.Dispose();
        _stop.Dispose();
    }
}
