using Ferrovane.Engine.Core;
using Ferrovane.Engine.Rendering;
using Ferrovane.Engine.UI;
using Ferrovane.Game.Mission;
using Ferrovane.Game.Scenes;
using Ferrovane.Game.World;
using Ferrovane.Splines;

namespace Ferrovane.Tools.Sim;

/// <summary>
/// What a driving policy sees of a running mission and the controls it can use: the same widgets a
/// player presses, reached through the mission controller's references and the HUD's object names.
/// </summary>
public sealed class MissionView
{
    private bool brakeHeld;
    private bool turnHeld;

    public MissionView(GameHost host, GameplayManager controller)
    {
        Host = host;
        Controller = controller;
        Route = host.Scene.FindComponents<RouteInfo>().FirstOrDefault();
        Ahead = new RouteAhead(this);
        EngineOn = Widget<Button>(controller.EngineOn);
        EngineOff = Widget<Button>(controller.EngineOff);
        Brake = Widget<Button>(controller.Brake);
        SpeedSlider = Widget<Slider>(controller.SpeedSlider);
        TurnSlider = Widget<Slider>(controller.TurnSlider);
        Camera = Widget<Button>(controller.Cambtn);
        Horn = Widget<Button>(controller.Hornbtn);
        Pause = Named(controller.Canvas, MissionHudNames.Pause);
        FuelYes = Named(controller.FuelPanel, MissionHudNames.FuelYes);
        FuelNo = Named(controller.FuelPanel, MissionHudNames.FuelNo);
        Resume = Named(controller.PausePanel, MissionHudNames.Resume);
        ReviveYes = Named(controller.RevivePanel, MissionHudNames.ReviveYes);
        ReviveNo = Named(controller.RevivePanel, MissionHudNames.ReviveNo);
    }

    public GameHost Host { get; }
    public GameplayManager Controller { get; }
    public TrainManager Train => Controller.Motion;
    public RouteInfo? Route { get; }
    public RouteAhead Ahead { get; }

    public Button EngineOn { get; }
    public Button EngineOff { get; }
    public Button Brake { get; }
    public Slider SpeedSlider { get; }
    public Slider TurnSlider { get; }
    public Button Camera { get; }
    public Button Horn { get; }
    public Button? Pause { get; }
    public Button? FuelYes { get; }
    public Button? FuelNo { get; }
    public Button? Resume { get; }
    public Button? ReviveYes { get; }
    public Button? ReviveNo { get; }

    /// <summary>The published speed (the HUD shows ten times it).</summary>
    public float Speed => TrainManager.speedcheck;

    /// <summary>The lead car's follower: car 0 when travelling forwards, the last car when backwards.</summary>
    public SplineFollower? Lead
    {
        get
        {
            var cars = Controller.CarFollowers;
            var first = cars.FirstOrDefault(c => c != null);
            if (first == null)
            {
                return null;
            }
            return first.Direction >= 0 ? first : cars.LastOrDefault(c => c != null);
        }
    }

    public bool Driving => Train.Enabled && GameplayManager.Engine_Start;
    public bool FuelOffered => Controller.FuelPanel.ActiveInHierarchy;
    public bool Paused => Controller.PausePanel.ActiveInHierarchy;
    public bool ReviveOffered => Controller.RevivePanel.ActiveInHierarchy;
    public bool TurnRightShown => Controller.TurnRight.ActiveInHierarchy;
    public bool TurnLeftShown => Controller.TurnLeft.ActiveInHierarchy;

    /// <summary>Clicks a button as a tap would, if the player could press it now.</summary>
    public bool Click(Button? b)
    {
        if (b == null || !b.CanInteract)
        {
            return false;
        }
        Host.Ui.Click(b);
        return true;
    }

    /// <summary>Holds or lets go of the brake button.</summary>
    public void HoldBrake(bool hold)
    {
        if (hold == brakeHeld || (hold && !Brake.CanInteract))
        {
            return;
        }
        brakeHeld = hold;
        if (hold)
        {
            Host.Ui.PointerDown(Brake);
        }
        else
        {
            Host.Ui.PointerUp(Brake);
        }
    }

    /// <summary>Drags the throttle to a value (only when it is not there already).</summary>
    public void SetThrottle(float value)
    {
        var v = MathUtil.Clamp(value, SpeedSlider.Min, SpeedSlider.Max);
        if (SpeedSlider.CanInteract && MathF.Abs(SpeedSlider.Value - v) > 0.05f)
        {
            Host.Ui.Drag(SpeedSlider, v);
        }
    }

    /// <summary>Holds the turn lever at a value; null lets it go (it springs back to the centre).</summary>
    public void HoldTurn(float? value)
    {
        if (value is float v)
        {
            if (!TurnSlider.CanInteract)
            {
                return;
            }
            if (!turnHeld)
            {
                Host.Ui.PointerDown(TurnSlider);
                turnHeld = true;
            }
            if (TurnSlider.Value != v)
            {
                Host.Ui.Drag(TurnSlider, v);
            }
        }
        else if (turnHeld)
        {
            Host.Ui.PointerUp(TurnSlider);
            turnHeld = false;
        }
    }

    private T Widget<T>(GameObject go) where T : class =>
        go.GetComponent<T>() ?? throw new InvalidOperationException($"scene {Host.Scene.BuildIndex}: '{go.Name}' has no {typeof(T).Name}");

    private static Button? Named(GameObject? root, string name) =>
        root?.GetComponentsInChildren<Button>().FirstOrDefault(b => b.GameObject.Name == name);
}
