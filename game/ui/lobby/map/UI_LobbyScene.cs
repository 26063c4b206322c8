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

    /// <summary>What stays put over the map, which no node may lie under when the map comes to rest.</summary>
    [Authored] private UiRect[] keepClearOf = [];

    /// <summary>How far a resting node keeps from them.</summary>
    [Authored] private float clearance = 16;

    private readonly List<UI_MapSlot> mapSlots = [];
    private readonly List<UI_StageLine> stageLines = [];
    private UI_MapMovement mapMovement = null!;
    private bool wasCovered;
    private (Vector2 At, float Zoom) lastPose;
    private (Vector2 At, float Zoom) settledPose;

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
        ScaleNodes();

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
        SettleWhenAtRest(isCovered);
    }

    private void ScaleNodes()
    {
        var scale = (mapSlotSize / mapMovement.GetSizeRatio()).WithZ(1);
        foreach (var slot in mapSlots)
        {
            slot.Owner.LocalScale = scale;
        }
    }

    /// <summary>Once the map has stopped where a drag, a fling or a zoom left it, it eases on until no node lies under the buttons.</summary>
    private void SettleWhenAtRest(bool isCovered)
    {
        var pose = (mapMovement.Position, mapMovement.CurrentZoom);
        var isAtRest = pose == lastPose && mapMovement.IsIdle;
        lastPose = pose;
        if (!isAtRest || pose == settledPose || isCovered || TutorialManager.IsRunningTutorial)
        {
            return;
        }

        settledPose = pose;
        if (ClearingMove() is { } move && move != Vector2.Zero)
        {
            mapMovement.Settle(pose.Position + move);
        }
    }

    /// <summary>The least move that would bring every node clear of what stays over the map, from where it stands now.</summary>
    private Vector2? ClearingMove()
    {
        List<Rect> nodes = [.. mapSlots.Where(static slot => slot.Owner.Active).Select(static slot => slot.ShownBounds())];
        var covers = RestingCovers();
        var at = mapMovement.Position;
        return MapClearance.LeastMove(nodes, covers, clearance, move => mapMovement.RestingPlace(at + move) - at);
    }

    /// <summary>
    /// What stays over the map, where it stands once this page has opened: the page's pop-in scales its buttons for a moment, and
    /// the view that the map opens with is chosen in that moment. A page rests at its own size.
    /// </summary>
    private List<Rect> RestingCovers()
    {
        var scaled = new List<(SceneObject Holder, Vector3 Scale)>();
        foreach (var cover in keepClearOf)
        {
            for (var holder = cover.Owner.Parent; holder is not null && holder != Owner; holder = holder.Parent)
            {
                if (holder.LocalScale != Vector3.One && !scaled.Exists(entry => entry.Holder == holder))
                {
                    scaled.Add((holder, holder.LocalScale));
                    holder.LocalScale = Vector3.One;
                }
            }
        }

        List<Rect> covers = [.. keepClearOf.Where(static cover => cover.Owner.IsActiveInScene).Select(static cover => MapClearance.ToEdge(cover.WorldBounds))];
        scaled.ForEach(static entry => entry.Holder.LocalScale = entry.Scale);
        return covers;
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
        var target = -zoom * slot.Rect().At - new Vector2(leftOfCentre, 0);

        // The stage panel hides the buttons; without it the view that the map opens with is a resting one too.
        if (leftOfCentre == 0)
        {
            target = ClearPlaceNear(target, zoom);
        }

        mapMovement.Zoom(zoom, isTween: true);
        mapMovement.MoveMapPosition(target, MoveTweenType.Force, zoom);
    }

    /// <summary>Where the map would come to rest from a glide to that place and scale, tried out before the glide begins.</summary>
    private Vector2 ClearPlaceNear(Vector2 target, float zoom)
    {
        var (at, scale) = (mapMovement.Position, mapMovement.CurrentZoom);
        mapMovement.Zoom(zoom, isTween: false);
        mapMovement.MoveMapPosition(target, MoveTweenType.None);
        ScaleNodes();
        var place = mapMovement.Position + (ClearingMove() ?? Vector2.Zero);
        mapMovement.Zoom(scale, isTween: false);
        mapMovement.MoveMapPosition(at, MoveTweenType.None);
        ScaleNodes();
        return place;
    }

    private UI_MapSlot GetMapSlot() => mapSlots.TakeSlot(mapSlotTemplate);

    private UI_MapSlot? FindMapSlot(int stageId) => mapSlots.Find(slot => slot.MapData?.StageId == stageId);
}
