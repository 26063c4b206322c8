/*
 * Collects placement, tier and extra entries through chained setters and turns them into an
 * AdEventParams with Build. Form starts from an existing value, which lets MaxMediation add error
 * or revenue entries to a show's parameters without touching the game's own. Build copies the map,
 * so the builder can go on changing afterwards.
 */
namespace Tarvex.Marketings.TarvexAds;

/// <summary>Puts <see cref="AdEventParams"/> together; the extra entries keep their order.</summary>
public sealed class AdEventParamsBuilder
{
    private string? _placement = "";
    private string? _tier = "0";
    private IDictionary<string, object?> _extraParams = new OrderedDictionary<string, object?>();

    public static AdEventParamsBuilder Form(AdEventParams source) =>
        new AdEventParamsBuilder().SetPlacement(source.placement).SetTier(source.tier).AddExtraParams(source.extraParams);

    public AdEventParamsBuilder SetPlacement(string? placement)
    {
        _placement = placement;
        return this;
    }

    public AdEventParamsBuilder SetTier(string? tier)
    {
        _tier = tier;
        return this;
    }

    /// <summary>
    /// A key that is already there keeps its place in the order and takes the new value.
    /// </summary>
    public AdEventParamsBuilder AddExtraParam(string key, object? value)
    {
        _extraParams[key] = value;
        return this;
    }

    public AdEventParamsBuilder AddExtraParams(IEnumerable<KeyValuePair<string, object?>>? extraParams)
    {
        foreach (var (key, value) in extraParams ?? [])
        {
            _extraParams[key] = value;
        }

        return this;
    }

    /// <summary>Takes the map itself, not a copy.</summary>
    public AdEventParamsBuilder SetExtraParams(IDictionary<string, object?>? extraParams)
    {
        _extraParams = extraParams ?? new OrderedDictionary<string, object?>();
        return this;
    }

    public AdEventParams Build() => new(_placement, _tier, new OrderedDictionary<string, object?>(_extraParams));
}
