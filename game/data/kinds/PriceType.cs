namespace Rimfall.Kinds;

/// <summary>How a shop product is paid for; <see cref="Item"/> means the premium currency.</summary>
public enum PriceType
{
    AD = 1,
    Item = 2,
    Free = 3,
}
