namespace Ferrovane.Game.Mission.Debrief;

/// <summary>Where the train was when a sample of the run was taken.</summary>
[Flags]
public enum RunFlags : byte
{
    None = 0,
    Station = 1,
    Limit = 2,
    Junction = 4,

    /// <summary>Inside a speed limit and over it.</summary>
    Over = 8,
    DropOff = 16,

    /// <summary>The train left a station it never stood still in, on this sample.</summary>
    Missed = 32,
}
