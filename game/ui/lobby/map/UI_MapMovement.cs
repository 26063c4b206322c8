namespace Rimfall.UI.Lobby;

/// <summary>Moves and scales the map's picture, keeping it over its frame. It remembers one pose to return to.</summary>
public sealed partial class UI_MapMovement : Component
{
    private const float GlideSeconds = 0.2f;
    private const float NegligibleSquared = 1e-10f;

    [Authored] public float focusingZoom = 2.5f;

    [Authored] private UiRect mapRect = null!;
    [Authored] private float baseZoom = 1;
    [Authored] private float minZoom = 0.5f;
    [Authored] private float maxZoom = 2;

    /// <summary>How far inside its bounds the map comes to rest after a gesture.</summary>
    [Authored] private float outOffset;

    private Vector2 saveMapPostion;
    private float saveMapSize;
    private bool isSave;
    private bool touchBlock;
    private bool isSettling;

    private static Vector2 ScreenCentre => Canvas.ScreenSize / 2;

    private float Scale => mapRect.Owner.LocalScale.X;

    public float GetSizeRatio() => Scale / baseZoom;

    public float GetBaseZomm() => baseZoom;

    /// <summary>The map's place in its frame: what a glide to a place of one's own would start from.</summary>
    public Vector2 Position => mapRect.At;

    public float CurrentZoom => Scale;

    /// <summary>The scales the player may zoom the map between.</summary>
    public (float Least, float Most) ZoomRange => (minZoom, maxZoom);

    /// <summary>
    /// False while a finger or the pointer is down, a little while after the player last moved or zoomed the map, and while a
    /// tween moves or scales it.
    /// </summary>
    public bool IsIdle => !touchBlock && !isSettling && !isPanning && sinceHand >= HandRestSeconds && !Pointer.IsHeld
        && Services.Find<ITouchScreen>() is not { Touches.Count: > 0 };

    /// <summary>Where a glide toward this place at the present scale comes to rest: the nearest place inside the map's bounds.</summary>
    public Vector2 RestingPlace(Vector2 target)
    {
        var (_, restSlack) = Slack(Scale);
        return Vector2.Clamp(target, -restSlack, restSlack);
    }

    public void Zoom(float scale, bool isTween)
    {
        var target = new Vector3(scale, scale, 1);
        if (!isTween)
        {
            mapRect.Owner.LocalScale = target;
            return;
        }

        touchBlock = true;
        mapRect.Owner.KillTweens();
        mapRect.Owner.TweenScale(target, GlideSeconds).Eased(Ease.InOutQuad).OnComplete(() => touchBlock = false);
    }

    /// <summary>Zooms, and brings what is at the screen point to the middle of the frame.</summary>
    public void ZoomAtPoint(Vector2 screenPoint, float scale, bool isTween)
    {
        var local = mapRect.Owner.ToLocal(screenPoint);
        Zoom(scale, isTween);
        MoveMapPosition(-local * scale, MoveTweenType.None);
    }

    /// <summary>The bounds are those of the map at <paramref name="zoom"/>; 0 means its present scale.</summary>
    public void MoveMapPosition(Vector2 target, MoveTweenType type, float zoom = 0)
    {
        if (mapRect.Owner.Parent?.Get<UiRect>() is null)
        {
            return;
        }

        var (slack, restSlack) = Slack(zoom == 0 ? Scale : zoom);
        var outer = Vector2.Clamp(target, -slack, slack);
        var inner = Vector2.Clamp(outer, -restSlack, restSlack);
        if (type == MoveTweenType.None || (type == MoveTweenType.Touch && Vector2.DistanceSquared(outer, inner) < NegligibleSquared))
        {
            mapRect.At = outer;
            return;
        }

        touchBlock = true;
        mapRect.TweenAnchoredMove(inner, GlideSeconds).Eased(Ease.InOutQuad).OnComplete(() =>
        {
            touchBlock = false;
            smoothTargetPos = inner;
        });
    }

    /// <summary>
    /// Glides the map on to a place it chose to rest at. Unlike the other glides it gives way to the player: a press, a touch or
    /// the wheel stops it where it stands and is taken at once.
    /// </summary>
    public void Settle(Vector2 target, float zoom)
    {
        isSettling = true;
        if (zoom != Scale)
        {
            mapRect.Owner.TweenScale(new Vector3(zoom, zoom, 1), GlideSeconds).Eased(Ease.InOutQuad);
        }

        mapRect.TweenAnchoredMove(target, GlideSeconds).Eased(Ease.InOutQuad).OnComplete(() =>
        {
            isSettling = false;
            smoothTargetPos = target;
        });
    }

    /// <summary>Does nothing while an earlier pose is still waiting to be restored.</summary>
    public void SaveMapPosition()
    {
        if (!isSave)
        {
            (saveMapPostion, saveMapSize, isSave) = (mapRect.At, Scale, true);
        }
    }

    public void MoveSaveMapPosition()
    {
        if (isSave)
        {
            isSave = false;
            Zoom(saveMapSize, isTween: true);
            MoveMapPosition(saveMapPostion, MoveTweenType.Force, saveMapSize);
        }
    }

    /// <summary>How far the map may stand from the middle of its frame at a scale, and how far it may come to rest.</summary>
    private (Vector2 Slack, Vector2 RestSlack) Slack(float zoom)
    {
        var frame = mapRect.Owner.Parent?.Get<UiRect>()?.Bounds.Size ?? mapRect.Size * zoom;
        var slack = Vector2.Max(Vector2.Zero, (mapRect.Size * zoom - frame) / 2);
        return (slack, Vector2.Max(Vector2.Zero, slack - new Vector2(outOffset)));
    }

    protected override void OnCreated() => ZoomAtPoint(ScreenCentre, baseZoom, isTween: false);
}
