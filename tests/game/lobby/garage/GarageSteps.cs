using Rimfall.Tests.Foundation;

namespace Rimfall.Tests.Lobby;

/// <summary>What a player does in the garage and the shop, by real clicks.</summary>
internal static class GarageSteps
{
    public const int ScrapFrame = 5101;
    public const int MedicFrame = 5102;

    public static int Owned(ItemKind item) => UserDataManager.GetItemCount(item);

    public static void Own(ItemKind item, int amount)
    {
        UserDataManager.AddResources((int)item, amount - Owned(item));
        UserDataManager.SaveResources();
    }

    public static PartsData AddFrame(int id, ItemGrade grade = ItemGrade.Normal, int level = 1, int upgrade = 0) =>
        UserDataManager.AddParts(
            new PartsData { id = id, partsType = PartsType.Frame, grade = grade, level = level, upgrade = upgrade });

    public static T Popup<T>() where T : UI_BasePopup => UIManager.Instance.GetPopup<T>()!;

    public static UI_LobbyRepairShopPopup OpenGarage(this GameDriver game) =>
        game.Open<UI_LobbyRepairShopPopup>(popup => popup.Show());

    /// <summary>Clicks, then waits for whatever opens to come to rest.</summary>
    public static void Tap(this GameDriver game, params string[] paths)
    {
        foreach (var path in paths)
        {
            game.Click(path);
            game.Run(0.4f);
        }
    }

    /// <summary>Clicks parts in the inventory of the garage, or of the merge screen when that is open.</summary>
    public static void TapParts(this GameDriver game, params PartsData[] parts)
    {
        foreach (var part in parts)
        {
            game.Click(Inventory().First(slot => slot.PartsData == part));
            game.Run(0.3f);
        }
    }

    public static List<UI_PartsSlot> Inventory()
    {
        UI_BasePopup screen = (UI_BasePopup?)Popup<UI_PartsMergePopup>() ?? Popup<UI_LobbyRepairShopPopup>();
        return [.. screen.Owner.Child("Body/Inventory")!.GetAllInChildren<UI_PartsSlot>()];
    }

    public static void TakeRewards(this GameDriver game)
    {
        game.Run(1.5f);
        game.Tap("UI_GetRewardPopup/Close");
    }

    public static void DoubleClick(this GameDriver game, string path)
    {
        var point = game.FindUi(path)!.Rect().WorldBounds.Center;
        game.ClickAt(point);
        game.ClickAt(point);
        game.Run(0.3f);
    }

    /// <summary>Whether the button is drawn as able to act, rather than in the grey of one that would only say what is missing.</summary>
    public static bool LooksReady(this GameDriver game, string path) =>
        game.FindUi(path)!.Child("Face")!.Require<Image>().Look == Look.Normal;

    /// <summary>Checks that the toast says this over neither a button nor the title of the page or dialog on top, and puts it away.</summary>
    public static void AssertToast(this GameDriver game, string text)
    {
        Assert.Contains(text, game.VisibleTexts());
        var toast = game.FindUi("ToastMassage/Strip")!.Rect().WorldBounds;
        var top = UIManager.Instance.OpenPopups(except: UIManager.Instance.GetPopup<ToastMassage>()).Last();
        var buttons = top.Owner.GetAllInChildren<UIButton>();
        Assert.Empty(buttons.Where(button => button.Rect().WorldBounds.Overlaps(toast)).Select(static button => button.Owner.Name));
        Assert.False(top.Owner.Child("Window/Ribbon")?.Rect().WorldBounds.Overlaps(toast) ?? false, "The toast hides the dialog's title.");
        UIManager.Instance.ClosePopup<ToastMassage>();
    }

    public static void AssertNotEnough(this GameDriver game) => game.AssertToast("You don't have enough for that.");
}
