namespace Ferrovane.Game.Mission.Notices;

/// <summary>What the speed-limit warning is saying.</summary>
public enum LimitWarningState
{
    /// <summary>Within the limit, or no limit near.</summary>
    None,

    /// <summary>A limit lies close ahead and the train is too fast to enter it.</summary>
    Approaching,

    /// <summary>Inside a limit and over it: health is draining.</summary>
    Over,
}
