namespace Ferrovane.Game.Content;

/// <summary>The values a numeric content field may take, both ends included, and the unit they are in ("m", "s"; "" for a plain figure).</summary>
public readonly record struct NumberRange(float Min, float Max, string Unit = "")
{
    public bool Holds(float value) => value >= Min && value <= Max;

    public string Message => $"must be between {JsonFields.Show(Min)} and {JsonFields.Show(Max)}{(Unit.Length == 0 ? "" : " " + Unit)}";
}
