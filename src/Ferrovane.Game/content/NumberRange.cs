namespace Ferrovane.Game.Content;

/// <summary>The values a numeric content field may take, both ends included.</summary>
public readonly record struct NumberRange(float Min, float Max)
{
    public bool Holds(float value) => value >= Min && value <= Max;

    public string Message => $"must be between {JsonFields.Show(Min)} and {JsonFields.Show(Max)}";
}
