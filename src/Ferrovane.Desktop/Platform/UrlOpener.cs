using System.Diagnostics;
using Ferrovane.Engine.Services;

namespace Ferrovane.Desktop.Platform;

/// <summary>
/// Opens web addresses with the desktop's opener. Only absolute http and https addresses pass; the
/// program is started directly with the address as its one argument, never through a shell, so no
/// character in an address can become a command.
/// </summary>
public sealed class UrlOpener
{
    public const string Opener = "xdg-open";

    private readonly IDebugLog log;
    private readonly Func<ProcessStartInfo, bool> start;

    /// <param name="start">Starts the process; true when it started (replaced in tests).</param>
    public UrlOpener(IDebugLog log, Func<ProcessStartInfo, bool>? start = null)
    {
        this.log = log;
        this.start = start ?? StartProcess;
    }

    /// <summary>The start info for an address, or null with the reason when the address is refused.</summary>
    public static ProcessStartInfo? BuildStartInfo(string? url, out string reason)
    {
        if (string.IsNullOrWhiteSpace(url))
        {
            reason = "the address is empty";
            return null;
        }
        if (url.Any(char.IsControl) || url != url.Trim())
        {
            reason = "the address holds spaces or control characters at its ends";
            return null;
        }
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri))
        {
            reason = "it is not an absolute address";
            return null;
        }
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps)
        {
            reason = $"only http and https are opened, not {uri.Scheme}";
            return null;
        }
        if (string.IsNullOrEmpty(uri.Host))
        {
            reason = "the address has no host";
            return null;
        }
        reason = "";
        var info = new ProcessStartInfo(Opener)
        {
            UseShellExecute = false,
            CreateNoWindow = true,
            RedirectStandardOutput = false,
            RedirectStandardError = false,
        };
        info.ArgumentList.Add(uri.AbsoluteUri);
        return info;
    }

    /// <summary>Opens the address, or refuses it with a log line; never throws.</summary>
    public bool Open(string? url)
    {
        var info = BuildStartInfo(url, out var reason);
        if (info == null)
        {
            log.LogError($"refused to open \"{url}\": {reason}");
            return false;
        }
        try
        {
            if (start(info))
            {
                log.Log($"opened {info.ArgumentList[0]}");
                return true;
            }
            log.LogError($"could not open {info.ArgumentList[0]}: {Opener} did not start");
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            log.LogError($"could not open {info.ArgumentList[0]}: {e.Message}");
        }
        return false;
    }

    private static bool StartProcess(ProcessStartInfo info)
    {
        using var process = Process.Start(info);
        return process != null;
    }
}
