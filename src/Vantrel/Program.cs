using Vantrel.Cli;
using Vantrel.Hosting;

namespace Vantrel;

public static class Program
{
    public static int Main(string[] args)
    {
        Vantrel.Engine.StartTrace.Mark("main");
        // While the command line is read, a worker sets up the settings reader the window's start needs first.
        _ = Task.Run(Vantrel.Engine.Prefs.WarmReader);
        return new VantrelCommandLine(WindowHost.Run).Run(args);
    }
}
