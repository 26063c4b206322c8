/*
 * Uses the shipped lobby as a player would and checks where each button leads, how amounts are
 * written, and that there is a way back. LobbyGame.Start runs the preparation passed to it before
 * it enters the lobby scene, so the screens come up with the prepared progress. Tap clicks and
 * then waits for things to settle, while Click alone leaves the waiting to the test. Results are
 * read from the open popups in UIManager, from the labels and from the stored data in
 * UserDataManager.
 */
using Rimfall.Tests.Foundation;

namespace Rimfall.Tests.UI.Lobby;

public sealed class LobbyScreenTests
{
    [Theory]
    [InlineData("Ride", typeof(UI_LobbyScene))]
    [InlineData("Menu/Garage", typeof(UI_LobbyRepairShopPopup_2))]
    [InlineData("Menu/Riders", typeof(UI_CharacterSelectPopup))]
    [InlineData("Menu/Shop", typeof(UI_ShopPopup))]
    [InlineData("Purse/Dia", typeof(UI_ShopPopup))]
    [InlineData("Settings", typeof(UI_SettingPopup))]
    public void EachButtonOpensItsScreenAndTheMouseFindsTheWayBack(string button, Type screen)
    {
        using var game = LobbyGame.Start();

        game.Tap($"Lobby/{button}");
        // IsType wants this exact class; a subclass would fail.
        Assert.IsType(screen, UIManager.Instance.GetPopup<UI_BasePopup>());
        // Opening the garage also selects stage 14, while the other screens leave the choice at 1.
        Assert.Equal(button == "Menu/Garage" ? 14 : 1, UserDataManager.GetSelectedStage());

        // A screen has either a back button in its header or a close button on its window, and one
        // click on it must leave nothing open.
        game.Tap(game.CanClick("Header/Back") ? "Header/Back" : "Window/Close");
        Assert.Equal(0, UIManager.Instance.CountOpenPopup());
    }

    /// <summary>
    /// The bike stand's counter showed 48,750 over a level-up of "48.8K/300", and the draw's 3,600 over a price of 1000: what the
    /// player has reads as what things cost, in one form on a screen.
    /// </summary>
    [Theory]
    [InlineData("Menu/Garage")]
    [InlineData("Menu/Shop")]
    [InlineData("Menu/Riders")]
    public void AnAmountShowsInOneFormOnAScreen(string button)
    {
        using var game = LobbyGame.Start(() =>
        {
            // Adding the difference brings the purse to exactly 48750, whatever the new player
            // started with.
            UserDataManager.AddResources((int)ItemKind.Gold, 48750 - UserDataManager.GetItemCount(ItemKind.Gold), false);
            UserDataManager.AddResources((int)ItemKind.Dia, 3600 - UserDataManager.GetItemCount(ItemKind.Dia), false);
        });

        game.Tap($"Lobby/{button}");
        var texts = string.Join(" | ", game.VisibleTexts());

        // Rules out the other ways to write the two amounts: with a thousands comma, 48750 in
        // full, or 3600 cut to 3.6K. The large one is shortened to 48.8K and the small one stays
        // whole.
        Assert.DoesNotMatch(@"\d,\d{3}|48750|3\.6K", texts);
        Assert.Contains("48.8K", texts);
        Assert.Contains("3600", texts);
    }

    [Fact]
    public void TheRecoveredItemsAreToldInTheFormOfTheCountersAboveThem()
    {
        using var game = LobbyGame.Start(
            () => UserDataManager.AddResources((int)ItemKind.Gold, 53450 - UserDataManager.GetItemCount(ItemKind.Gold), false));

        var message = UnreadableSaveTexts.Recovered(UserDataManager.STR_RESOURCEDATA);

        // Compares with the counter's own text, so this test holds for whatever short form the
        // counters use.
        Assert.Contains(game.TextOf("Lobby/Purse/Gold/Amount"), message, StringComparison.Ordinal);
        Assert.DoesNotContain("53,450", message, StringComparison.Ordinal);
    }

    [Fact]
    public void EveryPopupOfTheMapHasAWayBackThatTheMouseFinds()
    {
        using var game = LobbyGame.Start();
        game.Tap("Lobby/Ride");
        // The map itself stays open, so each popup must bring the count back to this number and
        // not to zero.
        var opened = UIManager.Instance.CountOpenPopup();
        void OpenAndLeave<T>(string button) where T : UI_BasePopup
        {
            game.Tap(button);
            // Fetched before the click, because the popup is still asked about once it has closed.
            // Its close button is looked up among its own children, so that no other popup's
            // button is hit.
            var popup = UIManager.Instance.GetPopup<T>()!;
            game.Click(popup.GetInChildren<CloseButtonInPopup>()!);
            game.Run(0.5f);
            Assert.False(popup.IsOpen);
            Assert.Equal(opened, UIManager.Instance.CountOpenPopup());
        }

        OpenAndLeave<UI_MapInfoPopup>("Stage1");
        OpenAndLeave<UI_InfinityModePopup>("Body/Endless");
        OpenAndLeave<UI_PartsGachaPopup>("Menu/Draw");

        // This popup is opened from code and not by a button on the map. The back button after it
        // then leaves the map.
        var list = game.Open<UI_StageSelectPopup>(popup => popup.Show());
        game.Click(list.GetInChildren<CloseButtonInPopup>()!);
        game.Tap("Header/Back");
        Assert.Equal(0, UIManager.Instance.CountOpenPopup());
    }

    [Fact]
    public void AnotherBikeReplacesTheModelAndKeepsTheRider()
    {
        using var game = LobbyGame.Start();
        UserDataManager.AddBike(1002);
        UserDataManager.SelectBike(1002);

        UI_LobbyScene_2.Current.UpdateBike();
        // The steps give the old model time to go: exactly one bike may remain.
        game.Step(2);

        var bike = Assert.Single(Scenes.FindAll<Bike>());
        Assert.Contains("Sidewinder", bike.Owner.Name);
        // The only rider must sit inside the new bike's tree, so it was neither lost nor doubled.
        Assert.Same(bike, Assert.Single(Scenes.FindAll<CharacterRoot>()).GetInParents<Bike>());
    }

    [Fact]
    public void ACounterCountsToTheNewAmountOrJumpsThereFromATextThatIsNoNumber()
    {
        using var game = LobbyGame.Start();
        var label = game.FindUi("Purse/Dia/Amount")!.Require<Label>();
        var before = UserDataManager.GetItemCount(ItemKind.Dia);

        UserDataManager.AddResources((int)ItemKind.Dia, 2000);
        game.Run(0.25f);
        // Halfway through the half-second count about 1000 of the 2000 should have been added, and
        // 200 either way is allowed.
        Assert.InRange(int.Parse(label.Text, CultureInfo.InvariantCulture) - before, 800, 1200);
        game.Run(0.3f);
        Assert.Equal($"{before + 2000}", label.Text);

        // With no number to count up from, the label must show the new total at once, so no time
        // runs before the check.
        label.Text = "Dia";
        UserDataManager.AddResources((int)ItemKind.Dia, 5);
        Assert.Equal($"{before + 2005}", label.Text);
    }

    [Fact]
    public void TheUnlockNoticeStaysForTwoSecondsAndStartsTheGarageTutorial()
    {
        // Drops each history entry with target 4, of whatever kind, before the lobby opens, so
        // that the garage tutorial does not count as played.
        using var game = LobbyGame.Start(() => UserDataManager.PlayHistoryDatas.RemoveAll(entry => entry.playHistoryTarget == 4));
        UIManager.Instance.OpenPopup<UI_UnlockPopup>()!.Show();

        game.Run(1.8f);
        // At 1.8 seconds the notice must still withstand the back key. The close button is tried
        // at 2.4, past the two seconds.
        game.Press(Key.Escape);
        Assert.True(LobbyGame.IsOpen<UI_UnlockPopup>());

        game.Run(0.6f);
        game.Tap("Window/Close");
        Assert.False(LobbyGame.IsOpen<UI_UnlockPopup>());
        Assert.True(TutorialManager.IsRunningTutorial);
    }

    [Fact]
    public void TheStageListMovesItsMarkAndStoresTheChoice()
    {
        using var game = LobbyGame.Start();
        var popup = UIManager.Instance.OpenPopup<UI_StageSelectPopup>()!;
        popup.Show();
        game.Run(0.3f);
        var slots = popup.GetAllInChildren<UI_StageSlot>().ToList();
        // Single throws unless exactly one slot carries the mark, so this also checks that the old
        // mark goes when the new one appears.
        int Marked() => slots.Single(slot => slot.Owner.Child("Face/Selected")!.Active).stageId;
        Assert.Equal(1, Marked());

        game.Click(slots[^1]);

        var last = TableDataManager.Instance.Center.Stage.Values.Last().Id;
        // The last slot must stand for the last stage of the table, both in the mark and in the
        // stored choice.
        Assert.Equal((last, last), (Marked(), UserDataManager.GetSelectedStage()));
    }
}
