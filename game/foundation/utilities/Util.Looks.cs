/*
 * Turns items, grades, stats and stage modes into sprites or colours, and world points into screen
 * positions. The sprite getters all end in GetSprite, mostly through GetIcon, which fixes the
 * atlas. Enum values without an arm of their own take the default one, and a sprite result may be
 * null.
 */
namespace Rimfall.Foundation;

public static partial class Util
{
    public static Sprite? GetSprite(SpriteAtlasType set, string name) =>
        ScriptableObjectManager.Instance.GetSpriteAtlas(set, out var atlas) ? atlas.Get(name) : null;

    /// <summary>
    /// The item's row supplies the icon name; an id without a row gives null before an atlas is
    /// consulted.
    /// </summary>
    public static Sprite? GetItemSprite(int itemId) => FindItem(itemId) is { } item ? GetIcon(item.IconId) : null;

    /// <summary>
    /// An unlisted grade becomes white, but a code that TryParseColor cannot read would become
    /// transparent black.
    /// </summary>
    public static Color GetPartsGradeColor(ItemGrade grade) => TryParseColor(grade switch
    {
        ItemGrade.Normal => "#798489",
        ItemGrade.Great => "#81C23C",
        ItemGrade.Rare => "#54A5CB",
        ItemGrade.Epic => "#9564E5",
        ItemGrade.Legendary => "#ECDE00",
        ItemGrade.Myth => "#FFCB3F",
        _ => "#FFFFFF",
    });

    /// <summary>
    /// Legendary and Myth share a background, so only GetPartsGradeColor tells them apart; Normal
    /// takes the default arm.
    /// </summary>
    public static Sprite? GetPartsGradeSprite(ItemGrade grade) => GetIcon(grade switch
    {
        ItemGrade.Great => "H_ui_box_item_bg_01",
        ItemGrade.Rare => "H_ui_box_item_bg_02",
        ItemGrade.Epic => "H_ui_box_item_bg_03",
        ItemGrade.Legendary or ItemGrade.Myth => "H_ui_box_item_bg_04",
        _ => "H_ui_box_item_bg_00",
    });

    public static Sprite? GetStatSprite(StatType stat) => GetIcon(stat switch
    {
        StatType.MaxHealth => "Icon_Stat_Fuel",
        StatType.Attack => "Icon_Stat_ATK",
        StatType.MoveSpeed => "Icon_Stat_speed",
        StatType.RotateSpeed => "Icon_Stat_Control",
        _ => "H_Stat_icons_Fuel",
    });

    /// <summary>
    /// A mode without an arm here shows the stunt icon, so a new mode needs its own line.
    /// </summary>
    public static Sprite? GetMapSprite(StageMode mode) => GetIcon(mode switch
    {
        StageMode.Chase => "H_ui_map_icon_chase",
        StageMode.Battle => "H_ui_map_icon_boss",
        StageMode.MidBoss => "H_ui_map_icon_middleboss",
        StageMode.Infinity => "H_ui_map_icon_infinity",
        _ => "H_ui_map_icon_stunt",
    });

    /// <summary>Where the main camera shows a world point, in the units of the interface.</summary>
    public static Vector2 ConvertToScreenPosition(Vector3 world) => CameraRoot.Instance.MainCamera.WorldToCanvas(world.XY());

    /// <summary>Where a camera shows a world point, from 0 to 1 across the screen.</summary>
    public static Vector2 GetRelativePosOfWorldPoint(Vector3 world, Camera camera) => camera.WorldToViewport(world.XY());

    /// <summary>Lays out the rectangle and everything below it now, instead of at the end of the frame.</summary>
    public static void LayoutUpdate(UiRect rect) => rect.RebuildLayout();

    private static Sprite? GetIcon(string name) => GetSprite(SpriteAtlasType.Icon, name);
}
