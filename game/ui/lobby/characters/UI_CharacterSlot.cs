namespace Rimfall.UI.Lobby;

/// <summary>A rider's portrait and level, as a button.</summary>
public sealed class UI_CharacterSlot : Component
{
    private const string LockedMessage = "캐릭터 잠금";

    [Authored] private Image icon = null!;
    [Authored] private SceneObject selectGo = null!;
    [Authored] private SceneObject lockGo = null!;
    [Authored] private Label levelText = null!;

    /// <summary>Marks the rider who rides now, apart from the one shown; only the rider list has it.</summary>
    [Authored] private SceneObject? inUseGo;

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
