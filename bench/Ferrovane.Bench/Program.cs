using BenchmarkDotNet.Running;

namespace Ferrovane.Bench;

/// <summary>dotnet run -c Release --project bench/Ferrovane.Bench -- --filter '*' (or a class name).</summary>
public static class Program
{
    public static void Main(string[] args) => BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
}
