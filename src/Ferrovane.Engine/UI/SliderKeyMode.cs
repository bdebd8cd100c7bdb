namespace Ferrovane.Engine.UI;

public enum SliderKeyMode
{
    /// <summary>The keys move the value up and down at a rate while held (a throttle).</summary>
    Step,

    /// <summary>The keys hold the slider at one end; letting go releases it (a spring-back lever).</summary>
    Hold,
}
