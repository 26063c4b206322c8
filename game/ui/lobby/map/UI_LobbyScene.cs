namespace Rimfall.UI.Lobby;

/// <summary>The world map: one node for each stage, on a picture that pans and zooms.</summary>
public sealed class UI_LobbyScene : UI_BasePopup
{
    /// <summary>How far left of the centre a tapped node comes to rest, clear of the stage panel.</summary>
    private const float PanelClearance = 480;

    [Authored] private UIButton startButton = null!;
    [Authored] private UIButton shopButton = null!;
    [Authored] private UIButton partsGacha = null!;
    [Authored] private UIButton garageButton = null!;
    [Authored] private UIButton characterButton = null!;
    [Authored] private UI_CharacterSlot characterSlot = null!;
    [Authored] private UI_MapSlot mapSlotTemplate = null!;
    [Authored] private UI_StageLine stageLineTemplate = null!;
    [Authored] private Vector2 mapSlotSize = new(0.9f, 0.9f);

    private readonly List<UI_MapSlot> mapSlots = [];
    private readonly List<UI_StageLine> stageLines = [];
    private UI_MapMovement mapMovement = null!;
    private bool wasCovered;

    public override bool IsDontTouchField => false;

    public void Show()
    {
        DrawMapSlot();
        UpdateCharacterSlot();
        FocusingMapSlot();
    }

    public void UpdateCharacterSlot() => LobbyScreens.ShowSelectedCharacter(characterSlot);

    public UI_StageLine GetStageLine() => stageLines.TakeSlot(stageLineTemplate);

    /// <summary>Taps the stage's node as the player would.</summary>
    public void OnClickMapSlot(int stageId) => FindMapSlot(stageId)?.OnClickButton();

    public void OnClickMapSlot(UI_MapSlot slot)
    {
        Focus(slot, PanelClearance);
        if (slot.MapData is { } map)
        {
            UIManager.Instance.OpenPopup<UI_MapInfoPopup>()?.Show(map, mapMovement);
        }
    }

    public void OnClickStartButton() => UIManager.Instance.OpenPopup<UI_InfinityModePopup>()?.Show();

    public void OnCliCkShopButton() => LobbyScreens.OpenShop();

    public void OnClickPartsGacha() => UIManager.Instance.OpenPopup<UI_PartsGachaPopup>()?.Show();

    public void OnClickRepairShopButton() => LobbyScreens.OpenBikes();

    public void OnClickCharacterButton() => LobbyScreens.OpenCharacters();

    public void OnClickSettingButton() => LobbyScreens.OpenSettings();

    protected override void OnAwake()
    {
        mapMovement = GetInChildren<UI_MapMovement>(includeInactive: true)!;
        startButton.onClick += OnClickStartButton;
        shopButton.onClick += OnCliCkShopButton;
        partsGacha.onClick += OnClickPartsGacha;
        garageButton.onClick += OnClickRepairShopButton;
        characterButton.onClick += OnClickCharacterButton;
    }

    // Late, so that the nodes follow this frame's zoom and not the last one's.
    protected override void OnLateFrame()
    {
        var scale = (mapSlotSize / mapMovement.GetSizeRatio()).WithZ(1);
        foreach (var slot in mapSlots)
        {
            slot.Owner.LocalScale = scale;
        }

        // The screens opened from here change the rider, the parts and the purse.
        var isCovered = UIManager.Instance.IsDontTouchField();
        if (wasCovered && !isCovered)
        {
            UpdateCharacterSlot();
            DrawRedDots();
        }

        wasCovered = isCovered;

        // Under the stage panel's dim the buttons cannot be pressed, and would only hide the nodes around the chosen one.
        var buttonsShown = !UIManager.Instance.IsOpenPopup<UI_MapInfoPopup>(out _);
        garageButton.Owner.Parent?.Active = buttonsShown;
        startButton.Owner.Active = buttonsShown;
    }

    private static bool DrawGarageRedDot() => PartsLevelUp.IsAnyEquippedAffordable();

    private void DrawMapSlot()
    {
        mapSlots.HideSlots(mapSlotTemplate);
        stageLines.HideSlots(stageLineTemplate);
        TableDataManager.Instance.TryGetMapDatas(out var maps);
        foreach (var map in maps)
        {
            var slot = GetMapSlot();
            slot.Set(map, new Vector2(map.Position[0], map.Position[1]), UserDataManager.IsOpenMap(map.Id));
            slot.Active(true);
            slot.OnClickEnvent = OnClickMapSlot;
        }
    }

    private void FocusingMapSlot()
    {
        if (FindMapSlot(UserDataManager.GetHighStageId() + 1) is { } next)
        {
            Focus(next, 0);
        }

        DrawRedDots();
    }

    private void DrawRedDots()
    {
        garageButton.SetRedDot(
            DrawGarageRedDot() || UserDataManager.CanMergeParts() || UserDataManager.GetParts().Exists(part => part.isNew));
        partsGacha.SetRedDot(UserDataManager.GetItemCount(ItemKind.Dia) >= UI_PartsGachaPopup.DrawPrice);
    }

    private void Focus(UI_MapSlot slot, float leftOfCentre)
    {
        var zoom = mapMovement.focusingZoom;
        mapMovement.SaveMapPosition();
        mapMovement.Zoom(zoom, isTween: true);
        mapMovement.MoveMapPosition(-zoom * slot.Rect().At - new Vector2(leftOfCentre, 0), MoveTweenType.Force, zoom);
    }

    private UI_MapSlot GetMapSlot() => mapSlots.TakeSlot(mapSlotTemplate);

    private UI_MapSlot? FindMapSlot(int stageId) => mapSlots.Find(slot => slot.MapData?.StageId == stageId);
}
