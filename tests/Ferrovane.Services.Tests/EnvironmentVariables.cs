namespace Ferrovane.Services.Tests;

/// <summary>Sets process environment variables for one test and restores them after (tests here run one at a time).</summary>
public sealed class EnvironmentVariables : IDisposable
{
    private readonly List<(string Name, string? Old)> saved = new();

    public EnvironmentVariables(params (string Name, string? Value)[] values)
    {
        foreach (var (name, value) in values)
        {
            saved.Add((name, Environment.GetEnvironmentVariable(name)));
            Environment.SetEnvironmentVariable(name, value);
        }
    }

    public void Dispose()
    {
        foreach (var (name, old) in saved)
        {
            Environment.SetEnvironmentVariable(name, old);
        }
    }
}
