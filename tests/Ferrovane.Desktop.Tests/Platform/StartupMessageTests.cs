/*
 * Starts the desktop services on a folder with a damaged preferences file and a setting that
 * start-up complains about. The same two messages must then turn up in the session, in the toasts
 * and in the log.
 */
using Ferrovane.Desktop;
using Ferrovane.Desktop.Platform;
using Ferrovane.Services.Bootstrap;
using Ferrovane.Tools;

namespace Ferrovane.Desktop.Tests.Platform;

public sealed class StartupMessageTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("ferrovane-start-").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    [Fact]
    public void A_bad_setting_and_a_damaged_save_are_toasted_and_logged_and_the_damaged_file_is_kept()
    {
        File.WriteAllText(Path.Combine(folder, "preferences.db"), "this is not a database");
        var error = new StringWriter();
        var original = Console.Error;
        // Console.Error belongs to the whole process, so the finally block puts it back even when
        // the start throws.
        Console.SetError(error);
        string[] toasts;
        IReadOnlyList<string> messages;
        try
        {
            using var services = DesktopServices.Start(new AppOptions(), new BootstrapOptions
            {
                DataDir = folder,
                Args = ["--AdNetworks:Plexa:FillRate=7"],
                InlineDispatch = true,
                LogToFile = true,
            });
            messages = services.Session.StartupMessages;
            var queue = services.Platform.Toasts;
            // Waiting is read once, before Advance takes anything out, so the number of passes is
            // fixed. ToArray runs them here, while the services still exist.
            toasts = Enumerable.Range(0, queue.Waiting).Select(_ =>
            {
                queue.Advance(Ferrovane.Desktop.Platform.ToastQueue.Duration);
                return queue.Current!;
            }).ToArray();
        }
        finally
        {
            Console.SetError(original);
        }
        Assert.Equal(2, messages.Count);
        Assert.Contains(messages, m => m.Contains("AdNetworks:Plexa:FillRate", StringComparison.Ordinal));
        Assert.Contains(messages, m => m.Contains("Saved progress is damaged", StringComparison.Ordinal));
        Assert.Equal(messages, toasts);
        // Read after the try block has disposed the services, so the check does not depend on the
        // log being complete while they run.
        var log = File.ReadAllText(Path.Combine(folder, "ferrovane.log"));
        Assert.All(messages, m => Assert.Contains(m, log));
        // Looks through the whole folder, as the damaged file may be kept under another name.
        Assert.Contains(Directory.GetFiles(folder), f => File.ReadAllText(f) == "this is not a database");
    }
}
