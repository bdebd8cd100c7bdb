using Ferrovane.Desktop.Window;
using Ferrovane.TestSupport;
using Raylib_cs;

namespace Ferrovane.Desktop.Tests.Window;

/// <summary>
/// raylib's own lines reach the game's log while the window starts; after that only its warnings and
/// errors do: its info lines (a texture or framebuffer made or freed) would each be a string made in a frame.
/// </summary>
public sealed class RaylibLogTests
{
    [Fact]
    public void After_start_up_only_raylibs_warnings_and_errors_reach_the_log()
    {
        var log = new ListLog();
        RaylibLog.Attach(log);
        try
        {
            Raylib.TraceLog(TraceLogLevel.Info, "starting");
            RaylibLog.StartupOver();
            Raylib.TraceLog(TraceLogLevel.Info, "texture made");
            Raylib.TraceLog(TraceLogLevel.Warning, "texture too large");
            Raylib.TraceLog(TraceLogLevel.Error, "no texture");
            Assert.Equal(["raylib: starting", "raylib: texture too large"], log.Lines);
            Assert.Equal(["raylib: no texture"], log.Errors);
        }
        finally
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Info);
        }
    }
}
