namespace Vantrel;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.Error.WriteLine("vantrel: the window is not built yet");
        return 0;
    }
}
