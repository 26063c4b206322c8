/*
 * Plays long errands through the lobby, garage, shop and riders screens by real clicks, checking
 * both what is drawn and what is owned. Amounts are set just below and then above a price, so that
 * refusal and purchase are both seen. The two longest tests restart the game and compare again,
 * which shows that the results were saved and not merely held in memory. The others cover a failed
 * save, a double click across two screens and a story that comes before a run. The steps shared
 * with other tests come from GarageSteps.
 */
using Rimfall.Tests.Foundation;
using Rimfall.Tests.Startup;
using Rimfall.Tests.UI.Lobby;
using static Rimfall.Tests.Lobby.GarageSteps;

namespace Rimfall.Tests.Lobby;

/// <summary>Whole errands, from the real lobby and across a restart.</summary>
public sealed class GarageJourneyTests : IDisposable
{
    private const string Confirm = "UI_ConfirmPopup/Confirm";
    private const int Sidewinder = 1002;
    private const int Ash = 13;

    private readonly GameDriver game = Player.Veteran(dia: 0);

    public void Dispose() => game.Dispose();

    [Fact]
    public void ABikeAndARiderAreBoughtOnceKeptAndRidden()
    {
        // One gold short of the bike's price of 2500, so the purchase must be refused.
        Own(ItemKind.Gold, 2499);
        game.Tap("Menu/Garage", "Previous");
        var bikes = TableDataManager.Instance.Center.Bike.Count;
        // Previous on the first bike wraps round to the last, so the counter shows the full number
        // on both sides.
        Assert.Contains($"{bikes}/{bikes}", game.VisibleTexts());
        var ridden = game.TextOf("Go/Face/Row/Bike");
        // The first Next wraps back to the first bike and the second reaches the one for sale.
        game.Tap("Next", "Next");
        // Browsing to a bike that is not owned must leave Go ready and still naming the bike that
        // is ridden.
        Assert.Equal((false, true, ridden), (game.LooksReady("Buy"), game.LooksReady("Go"), game.TextOf("Go/Face/Row/Bike")));
        game.Tap("Buy");
        game.AssertNotEnough();

        Own(ItemKind.Gold, 5000);
        // The gold changed behind the open screen, which needs a moment to redraw its button.
        game.Run(0.1f);
        Assert.True(game.LooksReady("Buy"));
        game.Tap("Buy");
        game.DoubleClick(Confirm);
        // The confirmation was clicked twice, but 5000 - 2500 leaves 2500, so only one purchase
        // was charged.
        Assert.Equal(2500, Owned(ItemKind.Gold));
        Assert.StartsWith("Bike_Sidewinder", Scenes.Find<Bike>()!.Owner.Name);
        Assert.NotEqual(ridden, game.TextOf("Go/Face/Row/Bike"));
        game.Tap("LevelUp");
        Own(ItemKind.Gold, 0);
        game.Run(0.1f);
        Assert.Equal((false, true), (game.LooksReady("LevelUp"), game.LooksReady("Go")));
        game.Tap("LevelUp");
        game.AssertNotEnough();

        // One gem short of the rider's price of 900.
        Own(ItemKind.Dia, 899);
        game.Tap("Back", "Menu/Riders");
        var riders = Popup<UI_CharacterSelectPopup>().GetAllInChildren<UI_CharacterSlot>();
        (int Shown, int InUse) Marked() =>
            (riders.Single(slot => slot.IsSelected).Id, riders.Single(slot => slot.Owner.Child("InUse")!.Active).Id);
        bool ForSale(UI_CharacterSlot slot) => slot.Owner.Child("ForSale")!.Active && !slot.Owner.Child("Face/Content/Level")!.Active;
        // Compares the slots in order, so a sale tag on an owned rider fails as surely as one
        // missing from an unowned rider.
        Assert.Equal(riders.Select(slot => !UserDataManager.ContainsCharacter(slot.Id)), riders.Select(ForSale));
        var first = UserDataManager.GetSelectedCharacter();
        Assert.Equal((first, first), Marked());
        game.Click(riders.First(slot => slot.Id == Ash));
        // Clicking a slot only moves the highlight. The rider in use stays the same until Select.
        Assert.Equal((Ash, first), Marked());
        Assert.False(game.LooksReady("Buy"));
        game.Tap("Buy");
        game.AssertToast("Not enough Star Gems.");
        Own(ItemKind.Dia, 2000);
        game.Tap("Buy");
        game.DoubleClick(Confirm);
        Assert.False(ForSale(riders.First(slot => slot.Id == Ash)));
        // Unlike a bike, a rider is not taken into use by being bought.
        Assert.NotEqual(Ash, UserDataManager.GetSelectedCharacter());
        game.Tap("Select");
        Assert.Equal((Ash, Ash), Marked());
        Assert.StartsWith("Unit_GhostAsh", Scenes.Find<CharacterRoot>()!.Owner.Name);

        Restart();
        // Level 2 comes from the single level-up after the purchase, and 1100 gems from 2000 -
        // 900.
        Assert.Equal((2, 1100), (UserDataManager.GetBikeLevel(Sidewinder), Owned(ItemKind.Dia)));
        game.Tap("Menu/Garage", "Go");
        game.RunUntil(() => InGameManager.Instance?.Player is not null);
        var rider = InGameManager.Current.Player!;
        Assert.StartsWith("Bike_Sidewinder", rider.GetInChildren<Bike>()!.Owner.Name);
        Assert.StartsWith("Unit_GhostAsh", rider.GetInChildren<CharacterRoot>()!.Owner.Name);
        Assert.Equal(0, UIManager.Instance.CountOpenPopup());
    }

    [Fact]
    public void APartIsDrawnEquippedLevelledMergedAndResetAndAllOfItIsKept()
    {
        Own(ItemKind.Dia, 100_000);
        Own(ItemKind.Gold, 1000);
        game.Tap("Menu/Shop");
        PartsData[]? triple = null;
        // Draws are random, so this repeats until three unequipped Normal parts share an id, which
        // is what the merge below needs.
        while (triple is null)
        {
            game.Tap("DrawTen");
            game.TakeRewards();
            triple = UserDataManager.GetParts().Where(part => part is { isEquipped: false, grade: ItemGrade.Normal })
                .GroupBy(part => part.id).FirstOrDefault(same => same.Count() >= 3)?.Take(3).ToArray();
        }

        var type = triple[0].partsType;
        var scroll = (ItemKind)TableDataManager.Instance.GetPartsScroll(type);
        // Two scrolls are just enough for two level-ups, and the scroll kind depends on the type
        // of part that was drawn.
        Own(scroll, 2);
        game.Tap("Back");
        game.OpenGarage();
        game.TapParts(triple[0]);
        game.Tap("Equip");
        game.TapParts(triple[0]);
        // The first step costs 40 gold and the second 60, with one scroll each, so 1000 gold
        // becomes 900 and the scrolls run out.
        game.Tap("Buttons/LevelUp", "Buttons/LevelUp", "Window/Close", "Body/Merge");
        game.TapParts(triple);
        game.Tap("UI_PartsMergePopup/Merge");
        game.TakeRewards();
        // Counted after the merge, so that the restart is compared with the inventory the merge
        // left behind.
        var count = UserDataManager.GetParts().Count;

        Restart();
        // The merged part keeps the id, the level and the equipped place of the first one, and
        // only its grade rises. Equivalent compares just the members named here.
        Assert.Equivalent(new { triple[0].id, grade = ItemGrade.Great, level = 3 }, UserDataManager.GetEquippedParts(type));
        Assert.Equal((count, 900, 0), (UserDataManager.GetParts().Count, Owned(ItemKind.Gold), Owned(scroll)));
        game.OpenGarage();
        game.Tap($"Worn/{type}/Slot", "Reset", "ConfirmReset");

        Restart();
        // The reset returns the full 100 gold and both scrolls spent on the two levels.
        Assert.Equal((1, 1000, 2), (UserDataManager.GetEquippedParts(type)!.level, Owned(ItemKind.Gold), Owned(scroll)));
    }

    [Fact]
    public void ALevelUpThatCannotBeSavedTellsSoOverNoButtonOfTheBikesBehindTheNotice()
    {
        const string fullDisk = "No space left on device";
        Own(ItemKind.Gold, 5000);
        game.Tap("Menu/Garage");
        game.TolerateErrors(fullDisk);
        AtomicFile.Replacing = _ => throw new IOException(fullDisk, 28);
        // The hook is static, so it is cleared even when the tap throws. Otherwise later saves, in
        // other tests too, would go on failing.
        try
        {
            game.Tap("LevelUp");
        }
        finally
        {
            AtomicFile.Replacing = null;
        }

        Assert.Contains("Level up!", game.VisibleTexts());
        var toast = game.FindUi("ToastMassage/Strip")!.Rect().WorldBounds;
        var bikes = UIManager.Instance.GetPopup<UI_LobbyRepairShopPopup_2>()!.Owner.GetAllInChildren<UIButton>();
        // AssertToast looks only at the topmost popup, which here is the notice, so the buttons of
        // the bikes screen below it are checked separately. This has to come first, because
        // AssertToast closes the toast.
        Assert.Empty(bikes.Where(button => button.Rect().WorldBounds.Overlaps(toast)).Select(static button => button.Owner.Name));
        game.AssertToast("Level up!");
    }

    [Fact]
    public void ADoubleClickSpendsNothingOnTheButtonThatItsFirstHalfBringsUp()
    {
        Own(ItemKind.Gold, 5000);
        var garage = game.FindUi("Menu/Garage")!.Rect().WorldBounds;
        game.Tap("Menu/Garage");
        var levelUp = game.FindUi("Actions/LevelUp")!.Rect().WorldBounds;
        // The middle of the area the two buttons share: the larger minimum and the smaller
        // maximum, halved. Spans of 0 to 100 and 60 to 200 give (60 + 100) / 2 = 80.
        var onBoth = (Vector2.Max(garage.Min, levelUp.Min) + Vector2.Min(garage.Max, levelUp.Max)) / 2;
        game.Tap("Back");

        game.ClickAt(onBoth);
        // Long enough for the garage to appear under the pointer, short enough for the next click
        // to count as the second half of a double click.
        game.Run(0.2f);
        game.ClickAt(onBoth);
        Assert.Equal(5000, Owned(ItemKind.Gold));

        game.Run(0.5f);
        // After a pause both clicks must count, taking the bike from level 1 to 3. The guard may
        // not swallow quick presses on a button that was already there.
        game.ClickAt(onBoth);
        game.ClickAt(onBoth);
        Assert.Equal(3, UserDataManager.GetBikeLevel(UserDataManager.GetSelectedBike()));
    }

    [Fact]
    public void GoPlaysAnUnseenStoryBeforeTheRun()
    {
        UserDataManager.SetSelectedStage(1);
        game.Open<UI_LobbyRepairShopPopup_2>(popup => popup.Show());
        Assert.True(TableDataManager.Instance.TryGetDialogueTrigger(1, 1, out var story));

        game.Tap("Go");
        game.Run(3);
        // Three seconds on there is still no run, because the story is holding it back.
        Assert.Null(InGameManager.Instance);
        game.Tap("Skip");
        game.RunUntil(() => InGameManager.Instance is not null);

        // Skipping counts as having seen the story.
        Assert.True(UserDataManager.ExistPlayHistoryData(PlayHistotyType.Story, story.DialogueId));
        Assert.Equal(0, UIManager.Instance.CountOpenPopup());
    }

    private void Restart()
    {
        game.Relaunch();
        game.ReachLobby();
    }
}
