/*
 * Checks the inventory order, the price of levels, the comparison of parts and the refund of a
 * reset, through the garage's own buttons. Tests set exact amounts with Own, add a part with
 * AddFrame and then click. They read the result from that same PartsData object, which the game
 * changes in place, and from what is left in the player's resources. In the standard table the
 * steps from level 1 to 5 cost 40, 60, 80 and 100 gold with 1, 1, 2 and 2 scrolls, and the
 * expected numbers below follow from that.
 */
using Rimfall.Tests.Foundation;
using static Rimfall.Tests.Lobby.GarageSteps;

namespace Rimfall.Tests.Lobby;

public class PartsLevelTests
{
    private const string LevelHeader = "Id,StringId,Level,ScrollValue,MaterialId,MaterialValue\n";

    [Fact]
    public void TheInventoryIsOrderedDrawnInBatchesAndLosesItsNewMarksOnClosing()
    {
        using var game = ManagedGame.Start();
        // Enough slots that the inventory cannot be filled at once, which the count after opening
        // relies on.
        var plain = Enumerable.Range(0, 34).Select(_ => AddFrame(ScrapFrame)).ToList();
        var higher = AddFrame(MedicFrame, level: 3);
        var myth = AddFrame(MedicFrame, ItemGrade.Myth);
        var fresh = UserDataManager.AddParts(MedicFrame, PartsType.Frame, ItemGrade.Normal);

        // Opened through UIManager and counted before any game time runs, so that only the first
        // slot is there. The rest follow during the Run.
        UIManager.Instance.OpenPopup<UI_LobbyRepairShopPopup>()!.Show();
        Assert.Single(Inventory());
        game.Run(0.3f);
        // Equipped parts lead, then new ones, even ahead of a higher grade: the fresh Normal part
        // stands before the Myth one. Grade comes next, and the level 3 part precedes the plain
        // ones.
        Assert.Equal(
            [.. UserDataManager.GetEquippedParts(), fresh, myth, higher, .. plain], Inventory().Select(slot => slot.PartsData));

        game.Tap("Back");
        Assert.DoesNotContain(UserDataManager.GetParts(), part => part.isNew);
    }

    /// <summary>
    /// The rows sit on the edges of the prices. 179 gold pays 40 + 60 and leaves 79, one short of
    /// the third step. With 999 gold and 3 scrolls it also stops at level 3, since the one scroll
    /// left is less than the two needed. 999 gold and 9 scrolls reach the cap, spending 280 and 6.
    /// </summary>
    [Theory]
    [InlineData("LevelUp", 39, 9, 1, 39, 9)]
    [InlineData("LevelUp", 999, 0, 1, 999, 0)]
    [InlineData("LevelUp", 40, 1, 2, 0, 0)]
    [InlineData("LevelUpMax", 39, 9, 1, 39, 9)]
    [InlineData("LevelUpMax", 179, 9, 3, 79, 7)]
    [InlineData("LevelUpMax", 999, 3, 3, 899, 1)]
    [InlineData("LevelUpMax", 999, 9, 5, 719, 3)]
    public void ALevelUpTakesExactlyWhatItsLevelsCost(
        string button, int gold, int scrolls, int level, int goldLeft, int scrollsLeft)
    {
        using var game = ManagedGame.Start();
        Own(ItemKind.Gold, gold);
        Own(ItemKind.Frame_Scroll, scrolls);
        var part = AddFrame(MedicFrame);
        game.OpenGarage();
        game.TapParts(part);
        // The button is lit only when at least one level can be paid, and that holds for
        // LevelUpMax too.
        Assert.Equal(level > 1, game.LooksReady($"Buttons/{button}"));

        game.Tap($"Buttons/{button}");

        Assert.Equal((level, goldLeft, scrollsLeft), (part.level, Owned(ItemKind.Gold), Owned(ItemKind.Frame_Scroll)));
        Assert.Contains($"LEVEL: {level}/5", game.VisibleTexts());
        Assert.Equal(level < 5, game.CanClick("Equip"));
        // A grey button still takes the click and answers with the toast.
        if (level == 1)
        {
            game.AssertNotEnough();
        }
    }

    /// <summary>
    /// A row's Level is the level being left. Without row 1 nothing can be bought, so level 1 and
    /// 100 gold remain. In the other cases row 1 takes 10 gold, and the climb stops at level 2,
    /// because row 2 asks for another material or is missing, although row 3 could be paid.
    /// </summary>
    [Theory]
    [InlineData("2,B,2,0,101,10\n3,C,3,0,101,10", 1, 100)]
    [InlineData("1,A,1,0,101,10\n2,B,2,0,102,10\n3,C,3,0,101,10", 2, 90)]
    [InlineData("1,A,1,0,101,10\n3,C,3,0,101,10\n4,D,4,0,101,10", 2, 90)]
    public void MaxingOutNeverGivesALevelThatWasNotPaid(string rows, int level, int goldLeft)
    {
        using var game = ManagedGame.Start(("TableData/PartsLevel.csv", LevelHeader + rows));
        Own(ItemKind.Gold, 100);
        Own(ItemKind.Dia, 0);
        var part = AddFrame(MedicFrame);
        game.OpenGarage();
        game.TapParts(part);

        game.Tap("LevelUpMax");

        Assert.Equal((level, goldLeft), (part.level, Owned(ItemKind.Gold)));
    }

    [Fact]
    public void PartsAreComparedAtTheEquippedLevelWhichEquippingHandsOver()
    {
        using var game = ManagedGame.Start();
        var worn = UserDataManager.GetEquippedParts(PartsType.Frame)!;
        // The levels differ on purpose, so that a comparison at each part's own level would give
        // other numbers.
        worn.level = 4;
        var rare = AddFrame(MedicFrame, ItemGrade.Rare, level: 2);
        game.OpenGarage();

        game.TapParts(rare);
        Assert.Contains("136", game.VisibleTexts());
        Assert.Contains("[+104]", game.VisibleTexts());
        game.Tap("Equip");

        // Equipping swaps the levels: the new part takes over level 4 and the old one is left with
        // 2.
        Assert.Equal((true, 4, false, 2), (rare.isEquipped, rare.level, worn.isEquipped, worn.level));
        Assert.NotNull(game.FindUi("Podium/Medic"));
        game.TapParts(worn);
        // The same difference with its sign turned, which holds only if both parts are again
        // compared at the equipped level.
        Assert.Contains("[-104]", game.VisibleTexts());
    }

    [Fact]
    public void TheQuickLevelUpAndItsDotsFollowWhatCanBePaid()
    {
        using var game = ManagedGame.Start();
        var fender = UserDataManager.GetEquippedParts(PartsType.Fender)!;
        fender.level = 4;
        // Scrolls belong to one type of part. Only fender scrolls are given, so the gold alone
        // does not light the frame's row.
        Own(ItemKind.Gold, 500);
        Own(ItemKind.Fender_Scroll, 9);
        game.OpenGarage();
        Assert.NotNull(game.FindUi("QuickLevelUp/RedDot"));

        game.Tap("QuickLevelUp");
        Assert.Equal((false, true), (game.LooksReady("FrameRow/LevelUp"), game.LooksReady("FenderRow/LevelUp")));
        game.Tap("FrameRow/LevelUp");
        game.AssertNotEnough();
        Assert.Null(game.FindUi("FrameRow/CanLevel"));
        Assert.NotNull(game.FindUi("FenderRow/CanLevel"));
        game.Tap("FenderRow/LevelUp");

        // The step from 4 to 5 costs 100 gold and 2 scrolls.
        Assert.Equal((5, 400, 7), (fender.level, Owned(ItemKind.Gold), Owned(ItemKind.Fender_Scroll)));
        // At the cap the button takes no click at all, unlike the grey one that answers with a
        // toast.
        Assert.False(game.CanClick("FenderRow/LevelUp"));
        Assert.Null(game.FindUi("CanLevel"));
        Assert.Null(game.FindUi("QuickLevelUp/RedDot"));
    }

    [Theory]
    [InlineData(LocalizationLanguage.EN, "Level reset")]
    [InlineData(LocalizationLanguage.JA, "レベル初期化")]
    [InlineData(LocalizationLanguage.KO, "레벨 초기화")]
    [InlineData(LocalizationLanguage.ZH_TW, "等級重置")]
    public void TheResetPreviewIsTitledInThePlayersLanguage(LocalizationLanguage language, string title)
    {
        using var game = ManagedGame.Start();
        LocalizationManager.Instance.SetLanguage(language);
        game.Open<UI_PartsResetPopup>(popup => popup.Show(AddFrame(MedicFrame, ItemGrade.Epic, level: 3, upgrade: 1)));
        Assert.Equal(title, game.FindUi("Well/Mode")!.Require<Label>().Text);
    }

    /// <summary>
    /// Level 4 gives back 40 + 60 + 80 = 180 gold under either toggle, but only Downgrade also
    /// takes the upgrade off and returns an alloy. With no pick, LevelDown is lit when there are
    /// levels to take back, and Downgrade at level 1. Choosing LevelDown at level 1 changes
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(4, null, "LevelDown", 1, 0, 180)]
    [InlineData(4, "Downgrade", "Downgrade", 0, 1, 180)]
    [InlineData(1, null, "Downgrade", 0, 1, 0)]
    [InlineData(1, "LevelDown", "LevelDown", 1, 0, 0)]
    public void AResetDoesWhatItsLitToggleSaysOnce(int level, string? pick, string lit, int upgrade, int alloys, int gold)
    {
        using var game = ManagedGame.Start();
        // Starting from zero makes the gold owned at the end equal to the refund.
        Own(ItemKind.Gold, 0);
        var part = AddFrame(MedicFrame, ItemGrade.Epic, level, upgrade: 1);
        game.OpenGarage();
        game.TapParts(part);
        game.Tap(pick is null ? ["Reset"] : ["Reset", pick]);
        // The marker sits inside the toggle that is lit, so its parent's name tells which one that
        // is.
        Assert.Equal(lit, game.FindUi("Modes/Lit")!.Parent!.Name);

        game.DoubleClick("ConfirmReset");
        game.Run(1.5f);
        UIManager.Instance.ClosePopup<UI_GetRewardPopup>();

        Assert.Equal((1, upgrade), (part.level, part.upgrade));
        Assert.Equal((alloys, gold), (Owned(ItemKind.Frame_Material_Epic), Owned(ItemKind.Gold)));
        // Only the garage may remain open, and the next check makes sure that it no longer shows
        // the old level.
        Assert.Equal(1, UIManager.Instance.CountOpenPopup());
        Assert.DoesNotContain("Lv.4", game.VisibleTexts());
    }
}
