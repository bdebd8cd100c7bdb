using Ferrovane.Engine.Core;
using Ferrovane.Engine.UI;
using Ferrovane.Game.Flow;
using Ferrovane.Game.Menus;
using Ferrovane.Game.Scenes;

namespace Ferrovane.Tools.Sim;

/// <summary>
/// A seeded monkey: from the loading screen on, it presses random visible widgets and keys across every
/// screen, and after every frame checks that the game's state stays within its rules.
/// </summary>
public sealed class Monkey
{
    private static readonly Key[] Keys =
    {
        Key.E, Key.C, Key.H, Key.Space, Key.W, Key.S, Key.A, Key.D, Key.Up, Key.Down, Key.Left, Key.Right,
        Key.Escape, Key.P, Key.Enter, Key.V, Key.Q, Key.Backspace, Key.M, Key.R, Key.Y, Key.N, Key.B, Key.G,
        Key.K, Key.L, Key.O, Key.U, Key.D1, Key.D2, Key.D3,
    };

    private readonly GameHost host;
    private readonly Random random;
    private readonly List<UiElement> candidates = new();
    private readonly Dictionary<int, int> framesPerScene = new();
    private Key held = Key.None;
    private int heldFrames;

    public Monkey(GameHost host, int seed)
    {
        this.host = host;
        random = new Random(seed);
    }

    public int Presses { get; private set; }

    public MonkeyReport Run(int frames)
    {
        var loads = 0;
        var last = -1;
        host.LoadScene(SceneIndex.Loading);
        for (var f = 0; f < frames; f++)
        {
            Act();
            host.Step();
            var index = host.Scene.BuildIndex;
            framesPerScene[index] = framesPerScene.GetValueOrDefault(index) + 1;
            if (index != last)
            {
                loads++;
                last = index;
            }
            var violation = Check();
            if (violation != null)
            {
                return new MonkeyReport(f + 1, Presses, loads, framesPerScene, violation, f + 1);
            }
        }
        return new MonkeyReport(frames, Presses, loads, framesPerScene, null, null);
    }

    private void Act()
    {
        ReleaseHeldKey();
        var roll = random.NextDouble();
        if (roll < 0.04)
        {
            PressWidget();
        }
        else if (roll < 0.07)
        {
            held = Keys[random.Next(Keys.Length)];
            heldFrames = random.Next(1, 90);
            host.Input.Hold(held);
            Presses++;
        }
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

    private string? Check()
    {
        var keys = KeyRules.FirstViolation(host.Services.Prefs);
        if (keys != null)
        {
            return "stored key out of range: " + keys;
        }
        var trains = 0;
        for (var n = 1; n <= 7; n++)
        {
            trains += TrainSelection.GetTrainFlag(n) ? 1 : 0;
        }
        if (trains > 1)
        {
            return $"{trains} train flags set";
        }
        if (SceneIndex.IsEnvironment(host.Scene.BuildIndex))
        {
            var slots = 0;
            for (var n = 1; n <= 40; n++)
            {
                slots += Levels1.GetSlot(n) ? 1 : 0;
            }
            if (slots != 1)
            {
                return $"{slots} slot flags set inside a mission";
            }
        }
        return null;
    }
}
