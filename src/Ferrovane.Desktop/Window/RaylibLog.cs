using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Ferrovane.Engine.Services;
using Raylib_cs;

namespace Ferrovane.Desktop.Window;

/// <summary>Sends raylib's own log lines into the game's log instead of the console.</summary>
public static unsafe class RaylibLog
{
    private const string RendererLine = "> Renderer:";
    private static IDebugLog? target;

    /// <summary>The GL renderer raylib reported when its window opened, or null before that.</summary>
    public static string? Renderer { get; private set; }

    /// <summary>Routes raylib's log to the given log; call before the window opens so start-up lines arrive too.</summary>
    public static void Attach(IDebugLog log)
    {
        target = log;
        Raylib.SetTraceLogLevel(TraceLogLevel.Info);
        Raylib.SetTraceLogCallback(&OnLog);
    }

    /// <summary>
    /// Start-up is over (the window, its renderer and the audio device are up): from now on only raylib's
    /// warnings and errors. It logs every texture, framebuffer and vertex array it makes or frees at its
    /// info level, and each line is a string made on the frame thread: a 3D resolution step in play made
    /// four of them, the only allocation of that frame.
    /// </summary>
    public static void StartupOver() => Raylib.SetTraceLogLevel(TraceLogLevel.Warning);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnLog(int level, sbyte* format, sbyte* args)
    {
        var log = target;
        if (log == null)
        {
            return;
        }
        try
        {
            var message = Logging.GetLogMessage((IntPtr)format, (IntPtr)args);
            var at = message.IndexOf(RendererLine, StringComparison.Ordinal);
            if (at >= 0)
            {
                Renderer = message[(at + RendererLine.Length)..].Trim();
            }
            var text = "raylib: " + message;
            if (level >= (int)TraceLogLevel.Error)
            {
                log.LogError(text);
            }
            else
            {
                log.Log(text);
            }
        }
        catch (Exception e)
        {
            // An exception must never cross back into native code.
            Console.Error.WriteLine("raylib log line lost: " + e.Message);
        }
    }
}
