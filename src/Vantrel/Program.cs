using Vantrel.Cli;
using Vantrel.Hosting;

namespace Vantrel;

public static class Program
{
    public static int Main(string[] args) => new VantrelCommandLine(WindowHost.Run).Run(args);
}
