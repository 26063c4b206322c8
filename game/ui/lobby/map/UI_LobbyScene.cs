namespace Rimfall.UI.Lobby;

/// <summary>The world map: one node for each stage, on a picture that pans and zooms.</summary>
public sealed class UI_LobbyScene : UI_BasePopup
{
    /// <summary>How far left of the centre a tapped node comes to rest, clear of the stage panel.</summary>
    private const float PanelClearance = 480;

    /// <summary>How finely the map's rest tries other scales where no move clears it at its own.</summary>
    private const float RestZoomStep = 0.02f;

    /// <summary>
    /// How far the rest may scale the map from where the player's own zoom left it: farther, it would undo their zoom. The view the
    /// map opens with may take any scale in their range.
    /// </summary>
    private const float PlayersZoomGive = 0.1f;

    [Authored] private UIButton startButton = null!;
    [Authored] private UIButton shopButton = null!;
    [Authored] private UIButton partsGacha = null!;
    [Authored] private UIButton garageButton = null!;
    [Authored] private UIButton characterButton = null!;
    [Authored] private UI_CharacterSlot characterSlot = null!;
    [Authored] private UI_MapSlot mapSlotTemplate = null!;
    [Authored] private UI_StageLine stageLineTemplate = null!;
    [Authored] private Vector2 mapSlotSize = new(0.9f, 0.9f);

    /// <summary>What stays put over the map: the bands of the screen that they stand in hold nothing of the map at rest.</summary>
    [Authored] private UiRect[] keepClearOf = [];

    /// <summary>Of those, the buttons that hide what lies wholly behind them.</summary>
    [Authored] private UiRect[] hidingPlaces = [];

    /// <summary>How far a resting node or landmark keeps from those bands.</summary>
    [Authored] private float clearance = 16;

    /// <summary>The places of what the map's picture marks its way with: its beacons and flags.</summary>
    [Authored] private SceneObject landmarks = null!;

    private readonly List<UI_MapSlot> mapSlots = [];
    private readonly List<UI_StageLine> stageLines = [];
    private UI_MapMovement mapMovement = null!;
    private bool wasCovered;
    private (Vector2 At, float Zoom) lastPose;
    private (Vector2 At, float Zoom) settledPose;

    /// <summary>The node the map last glided to of itself, which the rest that follows keeps in view.</summary>
    private UI_MapSlot? focused;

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

    /// <summary>
    /// Once the map has stopped where a drag, a fling or a zoom left it, it eases on, and scales a little where it must, until
    /// nothing of it lies under the header or the buttons. The first rest after a focus keeps the focused node in view.
    /// </summary>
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
        var (at, zoom) = RestingPose(focused);
        focused = null;
        if (at != pose.Position || zoom != pose.CurrentZoom)
        {
            mapMovement.Settle(at, zoom);
        }
    }

    /// <summary>
    /// The nearest pose to the present one at which every node and landmark stands clear of the bands of what stays over the map,
    /// and every node whole in view or out of it, with the chosen node, if any, in view: first by a move at the present scale,
    /// then at the scales nearest it. Where none does, every node is only kept from under what stays over the map, whole behind
    /// it or clear of it.
    /// </summary>
    private (Vector2 At, float Zoom) RestingPose(UI_MapSlot? chosen)
    {
        var (at, scale) = (mapMovement.Position, mapMovement.CurrentZoom);
        var (bands, covers, buttons) = RestingCovers();
        var shown = mapSlots.FindAll(static slot => slot.Owner.Active);
        var kept = chosen is null ? -1 : shown.IndexOf(chosen);
        var pivot = kept >= 0 ? chosen!.Rect().At : -at / scale;
        (Vector2, float)? found = null;
        foreach (var zoom in ScalesNear(scale, chosen is null ? PlayersZoomGive : float.PositiveInfinity))
        {
            mapMovement.Zoom(zoom, isTween: false);
            var from = mapMovement.RestingPlace(at + ((scale - zoom) * pivot));
            mapMovement.MoveMapPosition(from, MoveTweenType.None);
            ScaleNodes();
            if (ClearingMove(shown, new(bands, buttons, IsWhole: true), kept, isNearOnly: true) is { } move)
            {
                found = (from + move, zoom);
                break;
            }
        }

        mapMovement.Zoom(scale, isTween: false);
        mapMovement.MoveMapPosition(at, MoveTweenType.None);
        ScaleNodes();
        return found ?? (at + (ClearingMove(shown, new(covers, covers, IsWhole: false), -1, isNearOnly: false) ?? Vector2.Zero), scale);
    }

    /// <summary>The present scale, then the others within the player's range and as far as <paramref name="give"/>, nearest first.</summary>
    private IEnumerable<float> ScalesNear(float scale, float give)
    {
        var (least, most) = mapMovement.ZoomRange;
        (least, most) = (Math.Max(least, scale - give), Math.Min(most, scale + give));
        yield return scale;
        for (var step = RestZoomStep; scale - step >= least || scale + step <= most; step += RestZoomStep)
        {
            if (scale + step <= most)
            {
                yield return scale + step;
            }

            if (scale - step >= least)
            {
                yield return scale - step;
            }
        }
    }

    /// <summary>The least move from where the map stands now that brings what stays over it clear as the room asks.</summary>
    private Vector2? ClearingMove(List<UI_MapSlot> shown, MapClearance.Room room, int kept, bool isNearOnly)
    {
        List<Rect> nodes = [.. shown.Select(static slot => slot.ShownBounds())];
        List<Rect> marks = room.IsWhole ? [.. landmarks.Children.Select(static mark => mark.Rect().WorldBounds)] : [];
        var at = mapMovement.Position;
        return MapClearance.LeastMove(nodes, marks, room, clearance, move => mapMovement.RestingPlace(at + move) - at, isNearOnly, kept);
    }

    /// <summary>
    /// What stays over the map, where it stands once this page has opened: the page's pop-in scales its buttons for a moment, and
    /// the view that the map opens with is chosen in that moment. A page rests at its own size. Answers the bands across the
    /// screen that they stand in, themselves, and the buttons among them.
    /// </summary>
    private (List<Rect> Bands, List<Rect> Covers, List<Rect> Buttons) RestingCovers()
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

        var covers = Shown(keepClearOf);
        // The strip below the buttons shows the map under its shade: only the buttons themselves hide it.
        List<Rect> buttons = [.. hidingPlaces.Where(static cover => cover.Owner.IsActiveInScene).Select(static cover => cover.WorldBounds)];
        var found = (covers.ConvertAll(MapClearance.ToBand), covers, buttons);
        scaled.ForEach(static entry => entry.Holder.LocalScale = entry.Scale);
        return found;

        static List<Rect> Shown(UiRect[] covers) =>
            [.. covers.Where(static cover => cover.Owner.IsActiveInScene).Select(static cover => MapClearance.ToEdge(cover.WorldBounds))];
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
            (target, zoom) = RestingPoseNear(slot, target, zoom);
            focused = slot;
        }

        mapMovement.Zoom(zoom, isTween: true);
        mapMovement.MoveMapPosition(target, MoveTweenType.Force, zoom);
    }

    /// <summary>Where the map would come to rest from a glide to that place and scale, tried out before the glide begins.</summary>
    private (Vector2 At, float Zoom) RestingPoseNear(UI_MapSlot slot, Vector2 target, float zoom)
    {
        var (at, scale) = (mapMovement.Position, mapMovement.CurrentZoom);
        mapMovement.Zoom(zoom, isTween: false);
        mapMovement.MoveMapPosition(target, MoveTweenType.None);
        ScaleNodes();
        var pose = RestingPose(slot);
        mapMovement.Zoom(scale, isTween: false);
        mapMovement.MoveMapPosition(at, MoveTweenType.None);
        ScaleNodes();
        return pose;
    }

    private UI_MapSlot GetMapSlot() => mapSlots.TakeSlot(mapSlotTemplate);

    private UI_MapSlot? FindMapSlot(int stageId) => mapSlots.Find(slot => slot.MapData?.StageId == stageId);
}
