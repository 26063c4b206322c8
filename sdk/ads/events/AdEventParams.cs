namespace Tarvex.Marketings.TarvexAds;

/// <summary>What the game adds to the analytics events of one show. The map is shared, so leave it alone once handed over.</summary>
public readonly struct AdEventParams(string? placement, string? tier, IReadOnlyDictionary<string, object?>? extraParams)
{
    public static readonly AdEventParams Empty = new("", "", null);

    public readonly string placement = placement ?? "";
    public readonly string? tier = tier;
    public readonly IReadOnlyDictionary<string, object?>? extraParams = extraParams ?? new OrderedDictionary<string, object?>();

    public static AdEventParams CreateEmpty() => Empty;

    public static AdEventParams CreateEmptyWithExtraParams(IReadOnlyDictionary<string, object?>? extraParams) => new("", "", extraParams);
}
