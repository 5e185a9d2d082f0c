using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Vantrel.Cli;

/// <summary>
/// Runs a program installed beside this one with the same command line and the same terminal, and stands in for it:
/// its exit code is this one's, Ctrl+C reaches it as it reaches this process, and a SIGTERM sent here is passed on.
/// </summary>
static partial class ProgramBeside
{
    const int SigTerm = 15;

    public static int Run(string name, string command)
    {
        var path = Path.Combine(AppContext.BaseDirectory, name);
        if (!File.Exists(path))
        {
            Console.Error.WriteLine($"vantrel {command}: the program {name} is not in {AppContext.BaseDirectory}; install the game again (install/install.sh)");
            return 1;
        }
        var start = new ProcessStartInfo(path) { UseShellExecute = false };
        foreach (var arg in Environment.GetCommandLineArgs().Skip(1)) start.ArgumentList.Add(arg);
        using var child = Process.Start(start);
        if (child is null) return 1;
        // Ctrl+C goes to the whole process group: the program beside stops itself; this one waits for it.
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, c => c.Cancel = true);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, c =>
        {
            c.Cancel = true;
            _ = Kill(child.Id, SigTerm);
        });
        child.WaitForExit();
        return child.ExitCode;
    }

    [LibraryImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static partial int Kill(int pid, int signal);
}
