namespace Rimfall.UI.Lobby;

/// <summary>A rider's portrait and level, as a button.</summary>
public sealed class UI_CharacterSlot : Component
{
    private const string LockedMessage = "캐릭터 잠금";

    // A rider not yet owned is dimmed; its slot still answers a press, so that the rider's BUY shows.
    private static readonly Color ForSaleTint = new(0.5f, 0.47f, 0.58f, 1);

    [Authored] private Image icon = null!;
    [Authored] private SceneObject selectGo = null!;
    [Authored] private SceneObject lockGo = null!;
    [Authored] private Label levelText = null!;

    /// <summary>Marks the rider who rides now, apart from the one shown; only the rider list has it.</summary>
    [Authored] private SceneObject? inUseGo;

    /// <summary>The level badge, which gives way to the price tag while the rider is for sale.</summary>
    [Authored] private SceneObject levelGo = null!;

    [Authored] private SceneObject forSaleGo = null!;
    [Authored] private UI_CostGroup priceCost = null!;

    public Action<UI_CharacterSlot>? OnClickEvent { get; set; }
    public Data.Character? Character { get; private set; }
    public int Id => Character?.Id ?? 0;
    public bool IsSelected => selectGo.Active;

    public void Set(Data.Character characterData)
    {
        Character = characterData;
        Select(false);
        MarkInUse(false);
        icon.Sprite = Util.GetSprite(SpriteAtlasType.CharacterIllustration, characterData.Icon);
        levelText.Text = UserDataManager.GetCharacterLevel(Id).ToString(Util.CultureInfo);
        lockGo.Active = characterData.IsLock;
        DrawOwnership();
    }

    /// <summary>Dims a rider not yet owned and shows its price; again after a purchase.</summary>
    public void DrawOwnership()
    {
        if (Character is not { } character)
        {
            return;
        }

        var forSale = !UserDataManager.ContainsCharacter(character.Id);
        icon.Color = forSale ? ForSaleTint : Color.White;
        levelGo.Active = !forSale;
        forSaleGo.Active = forSale;
        if (forSale && Purchase.FirstPrice(character.MaterialId, character.MaterialValue) is { } price)
        {
            priceCost.Set(price.itemId, price.itemValue, isSlash: false);
        }
    }

    public void Select(bool active) => selectGo.Active = active;

    public void MarkInUse(bool inUse) => inUseGo?.Active = inUse;

    public void OnCliCked()
    {
        if (lockGo.Active)
        {
            ToastMassage.OpenWith(LockedMessage);
        }
        else
        {
            OnClickEvent?.Invoke(this);
        }
    }

    protected override void OnCreated() => Require<UIButton>().onClick += OnCliCked;
}
