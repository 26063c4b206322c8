/*
 * Draws a bike from separate part images, which can be tinted as locked or given the sprites of
 * the equipped parts. Set touches only the tint and the lock icon, RedrawParts only the sprites
 * and their fit. Each image takes its sprite's size and pivot on creation and again after
 * RedrawParts.
 */
namespace Rimfall.UI.Lobby;

/// <summary>A bike put together from five pictures, each hanging by its sprite's pivot.</summary>
public sealed class UI_BikeFrame : Component
{
    private const string originColor = "#FFFFFF";
    private const string lockColor = "#919191";
    private const string PARTS_PATH_STR = "{0}_{1}";

    [Authored] private Image frame = null!;
    [Authored] private Image frontWheel = null!;
    [Authored] private Image backWheel = null!;
    [Authored] private Image fender = null!;
    [Authored] private Image suspension = null!;
    [Authored] private SceneObject lockIcon = null!;

    private Image[] Images => [frame, frontWheel, backWheel, fender, suspension];

    public void Set(bool isLock)
    {
        lockIcon.Active = isLock;
        Array.ForEach(Images, image => image.Color = Util.TryParseColor(isLock ? lockColor : originColor));
    }

    /// <summary>Shows the player's equipped parts, each in its grade's trim.</summary>
    public void RedrawParts()
    {
        frame.Sprite = EquippedSprite(PartsType.Frame);
        frontWheel.Sprite = backWheel.Sprite = EquippedSprite(PartsType.Tire);
        fender.Sprite = EquippedSprite(PartsType.Fender);
        suspension.Sprite = EquippedSprite(PartsType.Suspension);
        Array.ForEach(Images, FitToSprite);
    }

    protected override void OnCreated() => Array.ForEach(Images, FitToSprite);

    /// <summary>
    /// The sprite's name joins the table's PartsSprite and the player's own grade, so "A" with a
    /// grade printed as 2 gives "A_2". No equipped part or no table row gives null, which
    /// FitToSprite skips.
    /// </summary>
    private static Sprite? EquippedSprite(PartsType type) =>
        UserDataManager.GetEquippedParts(type) is { } part && TableDataManager.Instance.TryGetPartsData(part.id, out var row)
            ? Util.GetSprite(SpriteAtlasType.Parts, string.Format(Util.CultureInfo, PARTS_PATH_STR, row.PartsSprite, part.grade))
            : null;

    private static void FitToSprite(Image image)
    {
        if (image.Sprite is { } sprite)
        {
            // The place is put back last, so that a new size or pivot does not leave the picture
            // shifted.
            var at = image.Rect.At;
            image.SetNativeSize();
            image.Rect.Pivot = sprite.Pivot;
            image.Rect.At = at;
        }
    }
}
