namespace Rimfall.Foundation;

/// <summary>One stat with its modifiers; a percentage modifier of 0.1 adds a tenth.</summary>
public sealed class Stat
{
    public float BaseValue;
    public float FlatModifier;
    public float PercentageModifier;

    public float FinalValue => (BaseValue + FlatModifier) * (1 + PercentageModifier);

    /// <summary>Lets a template give a stat as its base value alone.</summary>
    public static Stat Parse(string text) => new() { BaseValue = float.Parse(text, CultureInfo.InvariantCulture) };
}
