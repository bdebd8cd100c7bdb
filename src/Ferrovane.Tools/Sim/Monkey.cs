using Ferrovane.Engine.Core;
using Ferrovane.Engine.UI;
using Ferrovane.Game.Scenes;
using Ferrovane.Game.State;
using Ferrovane.Services.Ads;

namespace Ferrovane.Tools.Sim;

/// <summary>
/// A seeded monkey that plays: from the loading screen on it presses random visible widgets and keys on
/// every menu, leans in mission selection towards the missions it has driven least, drives each mission
/// it starts (see <see cref="MonkeyMissions"/>), and after every frame checks the game's rules.
/// </summary>
public sealed class Monkey
{
    private static readonly Key[] Keys =
    {
        Key.E, Key.C, Key.H, Key.Space, Key.W, Key.S, Key.A, Key.D, Key.Up, Key.Down, Key.Left, Key.Right,
        Key.Escape, Key.P, Key.Enter, Key.V, Key.Q, Key.Backspace, Key.M, Key.R, Key.Y, Key.N, Key.B, Key.G,
        Key.K, Key.L, Key.O, Key.U, Key.D1, Key.D2, Key.D3,
    };

    private const int Shares = 3;
    private readonly GameHost host;
    private readonly Random random;
    private readonly int share;
    private readonly List<UiElement> candidates = new();
    private readonly Dictionary<int, int> framesPerScene = new();
    private readonly MonkeyMissions missions;
    private readonly MonkeyRules rules;
    private Key held = Key.None;
    private int heldFrames;

    public Monkey(GameHost host, int seed, AdScreen? ads = null)
    {
        this.host = host;
        random = new Random(seed);
        share = ((seed % Shares) + Shares) % Shares;
        missions = new MonkeyMissions(host, random);
        rules = new MonkeyRules(host, ads);
    }

    public int Presses { get; private set; }

    /// <summary>Called every so many frames (frame number), for the runner to sample what it measures.</summary>
    public Action<int>? Every10000Frames { get; init; }

    public MonkeyReport Run(int frames)
    {
        var loads = 0;
        var last = -1;
        host.LoadScene(SceneIndex.Loading);
        for (var f = 0; f < frames; f++)
        {
            if (missions.Drive())
            {
                heldFrames = 0; // a key held on the menus is let go before it can lean on the driving
                ReleaseHeldKey();
            }
            else
            {
                Act();
            }
            host.Step();
            missions.Stepped();
            var index = host.Scene.BuildIndex;
            framesPerScene[index] = framesPerScene.GetValueOrDefault(index) + 1;
            if (index != last)
            {
                loads++;
                last = index;
            }
            if ((f + 1) % 10000 == 0)
            {
                Every10000Frames?.Invoke(f + 1);
            }
            if (rules.FirstBroken() is { } broken)
            {
                return Report(f + 1, loads, broken, f + 1);
            }
        }
        return Report(frames, loads, null, null);
    }

    private MonkeyReport Report(int frames, int loads, string? violation, int? at) => new(frames, Presses, loads, framesPerScene, violation, at)
    {
        FramesPerMission = new SortedDictionary<int, int>(missions.FramesPerMission.ToDictionary()),
        MissionsEnded = missions.Ended,
        MissionsLeft = missions.Left,
    };

    private void Act()
    {
        ReleaseHeldKey();
        var roll = random.NextDouble();
        if (roll < 0.02 && (PickLeastDriven() || PressForward()))
        {
            return;
        }
        if (roll < 0.04)
        {
            PressWidget();
        }
        else if (roll < 0.07 && held == Key.None)
        {
            held = Keys[random.Next(Keys.Length)];
            heldFrames = random.Next(1, 90);
            host.Input.Hold(held);
            Presses++;
        }
    }

    // The button that leads on towards a mission, on the menus before it; a player mostly means to play.
    private bool PressForward()
    {
        var names = host.Scene.BuildIndex switch
        {
            SceneIndex.MainMenu => ["PlayButton"],
            SceneIndex.TrainSelection => ["Select0", "Select1", "Select2", "Select3", "Select4", "btnnext"],
            SceneIndex.LevelSelection => new[] { "SelectBtn", "BuyByCash" },
            _ => [],
        };
        foreach (var name in names)
        {
            var button = host.Scene.Find(name)?.GetComponent<Button>();
            if (button is { CanInteract: true } && Reachable(button))
            {
                Presses++;
                host.Ui.Click(button);
                return true;
            }
        }
        return false;
    }

    // One of the open missions driven least so far, so a run reaches every mission it has time for. A mission
    // takes thousands of frames to drive, so seeds split the missions: each first takes the ones not yet
    // driven in its own third, then the rest; among equals the seed chooses.
    private bool PickLeastDriven()
    {
        if (host.Scene.BuildIndex != SceneIndex.LevelSelection)
        {
            return false;
        }
        var least = new List<Button>();
        var best = long.MaxValue;
        for (var n = 1; n <= MissionTable.Count; n++)
        {
            var button = host.Scene.Find($"Mission{n:00}")?.GetComponent<Button>();
            var driven = missions.FramesPerMission.GetValueOrDefault(n);
            var rank = driven == 0 && n % Shares == share ? -1L : driven;
            if (button is not { CanInteract: true } || !Reachable(button) || rank > best)
            {
                continue;
            }
            if (rank < best)
            {
                least.Clear();
                best = rank;
            }
            least.Add(button);
        }
        if (least.Count == 0)
        {
            return false;
        }
        Presses++;
        host.Ui.Click(least[random.Next(least.Count)]);
        return true;
    }

    private void ReleaseHeldKey()
    {
        if (held == Key.None || --heldFrames > 0)
        {
            return;
        }
        host.Input.Release(held);
        held = Key.None;
    }

    private void PressWidget()
    {
        candidates.Clear();
        foreach (var w in host.Ui.DrawOrder)
        {
            if ((w is Button { CanInteract: true } or Slider { CanInteract: true }) && Reachable(w))
            {
                candidates.Add(w);
            }
        }
        if (candidates.Count == 0)
        {
            return;
        }
        Presses++;
        switch (candidates[random.Next(candidates.Count)])
        {
            case Button b:
                host.Ui.Click(b);
                break;
            case Slider s:
                host.Ui.PointerDown(s);
                host.Ui.Drag(s, s.Min + (float)random.NextDouble() * (s.Max - s.Min));
                host.Ui.PointerUp(s);
                break;
        }
    }

    /// <summary>A player's tap lands on the topmost widget: one covered at its centre (a locked mission) is out of reach.</summary>
    private bool Reachable(UiElement w) => host.Ui.HitTest(w.Rect.Center) == w;
}
