using Ferrovane.Engine.Core;
using Ferrovane.Game.Content;
using Ferrovane.Services.Storage;

namespace Ferrovane.Tools;

/// <summary>Turns start-up faults into a message for the player and an exit code instead of a stack trace.</summary>
public static class StartGuard
{
    /// <summary>Exit code of a second copy started on the same data folder.</summary>
    public const int AlreadyRunning = 3;

    public static int Run(Func<int> run)
    {
        try
        {
            return run();
        }
        catch (AlreadyRunningException e)
        {
            Console.Error.WriteLine(e.Message);
            return AlreadyRunning;
        }
        catch (ServiceStartException e)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }
        catch (SceneBuildException e)
        {
            Console.Error.WriteLine($"a scene could not be built: {e.Message}");
            return 1;
        }
        catch (WindowUnavailableException e)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }
        catch (ContentUnusableException e)
        {
            Console.Error.WriteLine($"the game's content cannot be used: {e.Message}");
            return 1;
        }
    }
}
