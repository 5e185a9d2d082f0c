using Microsoft.Extensions.Hosting;

namespace Vantrel.Tables.Server;

/// <summary>
/// The server's lifetime without the console's: Ctrl+C and SIGTERM are the host command's to handle, so the
/// table can say goodbye to its players before the server stops.
/// </summary>
sealed class QuietLifetime : IHostLifetime
{
    public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
