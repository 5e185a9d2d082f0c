using Vantrel.Cli;
using Vantrel.Hosting;

namespace Vantrel;

public static class Program
{
    public static int Main(string[] args)
    {
        Vantrel.Engine.StartTrace.Mark("main");
        return new VantrelCommandLine(WindowHost.Run).Run(args);
    }
}
