namespace Rimfall.UI.Lobby;

/// <summary>
/// One cost: the item's icon and the amount, red while the player owns too little. It follows the player's
/// resources.
/// </summary>
public sealed class UI_CostGroup : Component
{
    private const string DefaultCost = "{0}";
    private const string NotEnoughCost = "<color=#FF0000>{0}</color>";
    private const string SlashDefaultCost = "{0}/{1}";
    private const string SlashNotEnoughCost = "<color=#FF0000>{0}</color>/{1}";

    [Authored] private Image icon = null!;
    [Authored] private Label costText = null!;

    private int materialId;
    private int materialValue;
    private bool isSlash;
    private UiRect? parentRect;

    public bool IsCostEnough => UserDataManager.GetItemCount(materialId) >= materialValue;

    /// <summary>Whether the player owns every cost of the list that is shown.</summary>
    public static bool AllEnough(IEnumerable<UI_CostGroup> costs) => costs.All(static cost => !cost.Owner.Active || cost.IsCostEnough);

    public string DrawCostString
    {
        set => costText.Text = value;
    }

    /// <summary>Shows a cost, as "owned/required" when <paramref name="isSlash"/> is set.</summary>
    public void Set(int materialId, int materialValue, bool isSlash)
    {
        this.materialId = materialId;
        this.materialValue = materialValue;
        this.isSlash = isSlash;
        icon.Sprite = Util.GetItemSprite(materialId);
        Draw();
    }

    public void Refrash(object[] arguments)
    {
        if (materialId != 0)
        {
            Draw();
        }
    }

    protected override void OnCreated()
    {
        EventManager.Add_Event(EventType.UpdatedResourcesValue, Refrash);
        parentRect = Owner.Parent?.Get<UiRect>();
    }

    protected override void OnDestroyed() => EventManager.Remove_Event(EventType.UpdatedResourcesValue, Refrash);

    private void Draw()
    {
        var owned = Format(UserDataManager.GetItemCount(materialId));
        var required = Format(materialValue);
        costText.Text = isSlash
            ? string.Format(Util.CultureInfo, IsCostEnough ? SlashDefaultCost : SlashNotEnoughCost, owned, required)
            : string.Format(Util.CultureInfo, IsCostEnough ? DefaultCost : NotEnoughCost, required);
        this.Rect().RebuildLayout();
        parentRect?.RebuildLayout();
    }

    private string Format(int amount) => Util.FormatAmount(materialId, amount);
}
