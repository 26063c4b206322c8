using Tarvex.Table.Data;

namespace Rimfall.Data;

/// <summary>When a package is put on offer.</summary>
public sealed class PackageTrigger : TableRow
{
    /// <summary>The product's text id.</summary>
    [RowOf(typeof(ShopProductList))]
    public string ShopProductId { get; init; } = "";

    public TriggerKind[] TriggerKind { get; init; } = [];

    public int TriggerTarget { get; init; }

    public int[] TriggerValue { get; init; } = [];

    public int KeepTime { get; init; }

    public int CoolTime { get; init; }

    /// <summary>The group of packages offered together; 0 or less for none.</summary>
    public int LinkedPackage { get; init; }

    public string Description { get; init; } = "";

    public string ImageName { get; init; } = "";

    public string PrefabName { get; init; } = "";
}
