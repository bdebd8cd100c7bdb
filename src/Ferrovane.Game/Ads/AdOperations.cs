using Ferrovane.Engine.Services;

namespace Ferrovane.Game.Ads;

/// <summary>
/// Runs the controller's operations: each after the first network's start-up, a fault logged and never
/// thrown to the screen or network that called. It also knows when one of its own operations is in
/// progress on the frame thread, so an outcome reported inside it can be held for the next frame.
/// </summary>
public sealed class AdOperations(IDebugLog log, Action beforeEach, int frameThreadId)
{
    private int depth;

    public bool OnFrameThread => Environment.CurrentManagedThreadId == frameThreadId;

    public bool InsideOperation => OnFrameThread && depth > 0;

    /// <summary>An operation whose network calls may report an outcome before it returns.</summary>
    public void Run(string operation, Action action)
    {
        var counted = OnFrameThread;
        if (counted)
        {
            depth++;
        }
        try
        {
            beforeEach();
            action();
        }
        catch (Exception e)
        {
            Fail(operation, e);
        }
        finally
        {
            if (counted)
            {
                depth--;
            }
        }
    }

    /// <summary>The first network's start-up, for the slot operations that guard themselves.</summary>
    public void BeforeEach() => beforeEach();

    public void Guard(string operation, Action action)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            Fail(operation, e);
        }
    }

    /// <summary>The fault in one line, then where it was thrown from, so the log shows which call failed.</summary>
    public void Fail(string operation, Exception e)
    {
        log.LogError($"AdsManager.{operation} failed: {e.GetType().Name}: {e.Message}");
        if (e.StackTrace is { } trace)
        {
            log.Log($"AdsManager.{operation} stack trace:{Environment.NewLine}{trace}");
        }
    }
}
