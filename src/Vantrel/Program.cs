using Vantrel.Cli;
using Vantrel.Engine;
using Vantrel.Hosting;

namespace Vantrel;

public static class Program
{
    public static int Main(string[] args)
    {
        StartTrace.Mark("main");
        // A run that opens the game's window keeps the C heap to few arenas (before any thread starts) and has the
        // window library and the graphics driver loaded while the command line is read. The bare yardstick window
        // of the start-up benchmark does neither, as a plain program would not.
        if (OpensGameWindow(args))
        {
            Vantrel.Desktop.NativeHeap.FewArenas();
            if (!AheadOfTime.Native) Vantrel.Desktop.GlDriverPreload.Start();
        }
        // While the command line is read, a worker sets up the settings reader the window's start needs first.
        _ = Task.Run(Prefs.WarmReader);
        return new VantrelCommandLine(WindowHost.Run).Run(args);
    }

    static bool OpensGameWindow(string[] args)
        => (args.Length == 0 || args[0] is not ("simulate" or "host" or "join" or "--help" or "-h" or "-?" or "--version")) && !args.Contains("--bench-bare");
}
