/*
 * Displays the selected bike with its rider and opens the other lobby popups. The first frame
 * fills the character slot, the bike and the best distance; the Update methods can be called again
 * after a choice changes, since each reads the stored selection afresh. The rider is spawned under
 * the bike, so UpdateBike replaces both, while UpdateCharacter swaps the rider alone.
 */
namespace Rimfall.UI.Lobby;

/// <summary>The screen between runs: the chosen bike and rider, the best distance, and the ways to every other screen.</summary>
public sealed class UI_LobbyScene_2 : SingletonNoCreate<UI_LobbyScene_2>
{
    private const string PathBike = "Bikes/{0}";
    private const string PathCharacter = "Characters/{0}";
    private const string TutorialRider = "Unit_Tutorial";
    private const int GarageStage = 14;

    private static readonly Vector3 BikeOffset = new(0, 0.78f, 0);

    [Authored] private UIButton shopButton = null!;
    [Authored] private UIButton garageButton = null!;
    [Authored] private UIButton characterButton = null!;
    [Authored] private UIButton eventButton = null!;
    [Authored] private UI_CharacterSlot characterSlot = null!;
    [Authored] private SceneObject bikeTr = null!;
    [Authored] private Label bestScore = null!;

    private Bike? bike;
    private CharacterRoot? characterRoot;

    public void UpdateCharacterSlot() => LobbyScreens.ShowSelectedCharacter(characterSlot);

    public void UpdateBike()
    {
        bike?.Owner.Destroy();
        bike = null;
        // The rider goes with the bike it is attached to, so the reference is dropped to keep
        // UpdateCharacter from destroying it again.
        characterRoot = null;
        // An unknown bike id or a missing template leaves neither bike nor rider on display.
        if (!TableDataManager.Instance.TryGetBikeData(UserDataManager.GetSelectedBike(), out var row)
            || FindTemplate(PathBike, row.BikePrefab) is not { } template)
        {
            return;
        }

        bike = template.Spawn<Bike>(bikeTr);
        // The bike only stands on display; physics could move it away from BikeOffset.
        bike.DisableRigidbody();
        bike.Owner.LocalPosition = BikeOffset;
        UpdateCharacter();
    }

    public void UpdateCharacter()
    {
        characterRoot?.Owner.Destroy();
        characterRoot = null;
        // The result can be ignored: an unknown id leaves row null and so, outside the tutorial,
        // no name and no rider. During the tutorial the fixed name wins over the selection.
        TableDataManager.Instance.TryGetCharacterData(UserDataManager.GetSelectedCharacter(), out var row);
        var name = TutorialManager.IsRunningTutorial ? TutorialRider : row?.PrefabName;
        if (bike is not null && name is not null)
        {
            characterRoot = FindTemplate(PathCharacter, name)?.Spawn<CharacterRoot>(bike.characterRoot);
        }
    }

    public void OnClickEventButton() => UIManager.Instance.OpenPopup<UI_LobbyScene>()?.Show();

    public void OnCliCkShopButton() => LobbyScreens.OpenShop();

    public void OnClickRepairShopButton()
    {
        // Stored before the popup opens, so code there that reads the selected stage already finds
        // GarageStage.
        UserDataManager.SetSelectedStage(GarageStage);
        LobbyScreens.OpenBikes();
    }

    public void OnClickCharacterButton() => LobbyScreens.OpenCharacters();

    public void OnClickSettingButton() => LobbyScreens.OpenSettings();

    protected override void OnAwake()
    {
        eventButton.onClick += OnClickEventButton;
        shopButton.onClick += OnCliCkShopButton;
        garageButton.onClick += OnClickRepairShopButton;
        characterButton.onClick += OnClickCharacterButton;
    }

    protected override void OnFirstFrame()
    {
        UpdateCharacterSlot();
        UpdateBike();
        LobbyScreens.ShowBestDistance(bestScore);
    }

    private static Template? FindTemplate(string pattern, string name) =>
        Resources.Load<Template>(string.Format(CultureInfo.InvariantCulture, pattern, name));
}
