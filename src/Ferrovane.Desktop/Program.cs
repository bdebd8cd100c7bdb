namespace Ferrovane.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("Ferrovane");
        return args.Length == 0 ? 0 : 0;
    }
}
