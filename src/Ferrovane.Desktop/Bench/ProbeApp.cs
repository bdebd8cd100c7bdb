using Ferrovane.Desktop;
using Ferrovane.Desktop.Window;
using Ferrovane.Services.Ads;
using Ferrovane.Services.Bootstrap;
using Ferrovane.Services.Settings;
using Ferrovane.Tools;

namespace Ferrovane.Desktop.Bench;

/// <summary>The game and its window as a probe opens them: 1280 x 720, no vertical sync, in the data folder given.</summary>
internal sealed class ProbeApp : IDisposable
{
    public const int Width = 1280;
    public const int Height = 720;

    private ProbeApp(GameApp app, GameWindow window)
    {
        App = app;
        Window = window;
    }

    public GameApp App { get; }
    public GameWindow Window { get; }

    /// <summary>
    /// Starts the services (adverts complete at once, so none covers what is measured) and opens the window.
    /// The prepare step runs before the window opens, while the first scene is still waiting to load.
    /// </summary>
    public static ProbeApp Open(AppOptions options, int firstScene, bool audio, Action<GameApp>? prepare = null)
    {
        var bootstrap = new BootstrapOptions
        {
            DataDir = options.DataDir,
            Args = options.SettingArgs,
            InlineDispatch = true,
            AutoPlayAds = true,
            PushPollInterval = TimeSpan.Zero,
            LogToFile = true,
        };
        var app = GameApp.Create(options, bootstrap, firstScene);
        try
        {
            prepare?.Invoke(app);
            var state = new WindowState { Width = Width, Height = Height, VSync = false };
            var window = GameWindow.Open(app.Host, app.Platform, app.Session.AdScreen, app.Log, app.DataDir, new WindowOptions { Audio = audio, State = state, FitFirstWindow = false });
            return new ProbeApp(app, window);
        }
        catch
        {
            app.Dispose();
            throw;
        }
    }

    public void Dispose()
    {
        Window.Dispose();
        App.Dispose();
    }
}
