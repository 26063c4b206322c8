/*
 * Uses the world map as a player does: picks stages, reads their panel, pans, zooms and pinches,
 * and looks for the red dots on the menu. Each test prepares the save in the action it gives
 * LobbyGame.Start and enters the map by tapping Lobby/Ride. Where a tap would not serve, it calls
 * the scene or opens the panel directly. PanelSlots reads the rewards of the open panel, and
 * TouchScreen feeds in touches made by hand.
 */
using GarageSteps = Rimfall.Tests.Lobby.GarageSteps;

namespace Rimfall.Tests.UI.Lobby;

public sealed class WorldMapTests
{
    /// <summary>
    /// Stage 2 goes from its node through the panel to Go, while the endless stage has its own
    /// button and starts with Play.
    /// </summary>
    [Theory]
    [InlineData(2, "Stage2", "Panel/Start", "Go")]
    [InlineData(14, "Body/Endless", "Play")]
    public void AStagePickedOnTheMapStartsItsRunWithNoPopupLeftOver(int stage, params string[] clicks)
    {
        using var game = LobbyGame.Start(() =>
        {
            // On a fresh save stage 2 is locked; clearing stage 1 opens it.
            UserDataManager.ClearStage(1);
            // Recorded as played, so that this story does not come between the clicks.
            UserDataManager.SavePlayHistoryDataSet(PlayHistotyType.Story, 3, null, 1);
        });

        game.Tap(["Lobby/Ride", .. clicks]);
        // The player exists only once the run's scene is up, so the wait also covers the change of
        // scene.
        game.RunUntil(() => InGameManager.Instance?.Player is not null, within: 5);
        game.Run(0.3f);

        Assert.Equal(stage, UserDataManager.GetSelectedStage());
        Assert.Equal(0, UIManager.Instance.CountOpenPopup());
    }

    [Fact]
    public void AStagePickedOnTheMapIsRiddenRewardedAndRememberedAfterARelaunch()
    {
        const int ScrapRunPart = 5302;
        const int Jackie = 14;
        using var game = LobbyGame.Start(() =>
        {
            UserDataManager.ClearStage(1);
            UserDataManager.SavePlayHistoryDataSet(PlayHistotyType.Story, 3, null, 1);
        });
        // Read before the ride, since the gain is judged by the difference.
        var dia = UserDataManager.GetItemCount(ItemKind.Dia);

        game.Tap("Lobby/Ride", "Stage2", "Panel/Start", "Go");
        game.RunUntil(() => InGameManager.Instance?.Player is not null, within: 5);
        var report = RideReport.Play(game, pilot: new Autopilot(game) { Spins = false });
        // Stops here if the ride was lost, as the rest makes sense only after a win.
        Assert.Equal(RideOutcome.Won, report.Outcome);
        game.RunUntil(() => game.CanClick("Exits/Lobby"), within: 5);
        game.Click("Exits/Lobby");
        game.RunUntil(() => Scenes.CurrentName == nameof(SceneType.LobbyScene), within: 5);

        // The relaunch goes through the app's own first scene, so the save is loaded on the way a
        // player would take.
        game.Options = game.Options with { FirstScene = RimfallApp.FirstScene };
        game.Relaunch();
        game.ReachLobby();
        Assert.Equal((true, true, 2), (UserDataManager.GetMapData(2).isClear, UserDataManager.IsOpenMap(3), UserDataManager.GetHighStageId()));
        Assert.Contains(UserDataManager.GetParts(), part => part.id == ScrapRunPart);
        // A lower bound, so further gains on the way do not break the test.
        Assert.True(UserDataManager.GetItemCount(ItemKind.Dia) >= dia + 100);

        // The story of the clear, then the rider that it brings and what the run earned, each closed by a click.
        game.Follow("Skip", "UI_GetCharacterPopup/Close", "UI_GetRewardPopup/Close", "Lobby/Ride");
        game.Run(0.5f);
        Assert.True(UserDataManager.ContainsCharacter(Jackie));
        // The emphasis marks the stage to ride next, which is now stage 3.
        Assert.Equal("MapSlot_emphasis", game.FindUi("Stage3")!.Require<Animator>().State);
    }

    [Fact]
    public void ALockedNodeIsDeafAndAnOpenOneShowsItsGoalAndFirstClearRewards()
    {
        using var game = LobbyGame.Start();
        game.Tap("Lobby/Ride", "Stage2");
        Assert.False(LobbyGame.IsOpen<UI_MapInfoPopup>());
        // A tap on a locked node must leave no trace either, or the first real click would not
        // count as the first.
        Assert.False(UserDataManager.ExistPlayHistoryData(PlayHistotyType.FirstMapClick, 1));
        Assert.Equal("MapSlot_emphasis", game.FindUi("Stage1")!.Require<Animator>().State);

        game.Tap("Stage1");

        Assert.True(UserDataManager.ExistPlayHistoryData(PlayHistotyType.FirstMapClick, 1));
        Assert.Equal(TableDataManager.Instance.GetStageDesc(1), game.TextOf("Panel/Description"));
        Assert.Equal([101, 102, 202], PanelSlots().Select(slot => slot.ItemId));
    }

    [Fact]
    public void AClearedStageShowsItsMissionsAndWhichRewardsAreWon()
    {
        // Missions 11 and 13 are cleared and the one between them is not, so a mark on the wrong
        // line would show.
        using var game = LobbyGame.Start(() =>
        {
            UserDataManager.ClearStage(1);
            UserDataManager.ClearSubmission(1, 11);
            UserDataManager.ClearSubmission(1, 13);
        });

        // The map opens on stage 2, where stage 1 may lie out of view.
        game.Tap("Lobby/Ride");
        Scenes.Find<UI_LobbyScene>()!.OnClickMapSlot(1);

        var lines = UIManager.Instance.GetPopup<UI_MapInfoPopup>()!.GetAllInChildren<UI_Submission>();
        Assert.Equal([true, false, true], lines.Select(line => line.GetInChildren<Label>()!.Strike));
        // The first two rewards are greyed as already won, and the third can still be earned.
        Assert.Equal([true, true, false], PanelSlots().Select(slot => slot.IsDisable));
    }

    /// <summary>A race pays by place, and a stunt trial has no sub-missions: once cleared, either panel showed an empty well.</summary>
    [Theory]
    [InlineData(15, "Lobby_PlaceRewards", new[] { 102, 101, 101 })]
    [InlineData(17, "Lobby_PlaceRewards", new[] { 102, 101, 101 })]
    [InlineData(16, "Lobby_RewardsByScore", new int[0])]
    public void ARaceAndAStuntTrialShowWhatTheyPayBeforeAndAfterTheirFirstClear(int stage, string caption, int[] prizes)
    {
        using var game = LobbyGame.Start(() => UserDataManager.OpenMap(stage));
        game.Tap("Lobby/Ride");
        Assert.True(TableDataManager.Instance.TryGetMapDataByStage(stage, out var map));
        // The second pass clears the stage in the same game and shows the panel again, which must
        // offer the same prizes as before.
        foreach (var cleared in new[] { false, true })
        {
            if (cleared)
            {
                UserDataManager.ClearStage(stage);
            }

            UIManager.Instance.OpenPopup<UI_MapInfoPopup>()!.Show(map!, Scenes.Find<UI_MapMovement>()!);
            game.Run(0.3f);

            // Makes sure that the pass really tests the state it names.
            Assert.Equal(UserDataManager.GetMapData(map.Id).isClear, cleared);
            Assert.Null(game.FindUi("Panel/Missions"));
            Assert.Equal(LocalizationManager.Instance.GetLocalization(caption), game.TextOf("Panel/Rewards/Caption"));
            // Only slots active in the scene count, as the panel can hold hidden ones; for the
            // stunt trial none may be left.
            Assert.Equal(prizes, PanelSlots().Where(slot => slot.Owner.IsActiveInScene).Select(slot => slot.ItemId));
        }
    }

    [Fact]
    public void EveryNodeCanBeTappedInTheOverviewAndComesToRestClearOfThePanel()
    {
        // Clears stages 1 to 13, so that the nodes on the road are open to a tap.
        using var game = LobbyGame.Start(() => Enumerable.Range(1, 13).ToList().ForEach(UserDataManager.ClearStage));
        game.Tap("Lobby/Ride");
        TableDataManager.Instance.TryGetMapDatas(out var maps);

        foreach (var map in maps)
        {
            game.Tap($"Stage{map.StageId}");
            Assert.Equal(map.StageId, UserDataManager.GetSelectedStage());
            var panel = game.FindUi("UI_MapInfoPopup/Panel")!.Rect().WorldBounds;
            // The node's right edge must lie left of the panel, and at least 200 in from the
            // screen's left edge.
            Assert.InRange(game.FindUi($"Stage{map.StageId}")!.Rect().WorldBounds.Max.X, 200, panel.Min.X);
            // The panel has to go before the next node can be tapped.
            game.Tap("Panel/Close");
        }
    }

    [Fact]
    public void TheMapPansAndZoomsWithinItsFrameAndNotUnderAPopup()
    {
        using var game = LobbyGame.Start();
        game.Tap("Lobby/Ride");
        var picture = game.FindUi("Backdrop/Picture")!;
        var node = game.FindUi("Stage1")!;
        // Both are read before any movement, as the later checks measure against them.
        var (start, nodeWidth) = (node.Position.XY(), node.Rect().WorldBounds.Width);

        // The drag starts on the node itself, which must not count as a tap that opens its panel.
        game.Drag(start, start + new Vector2(-300, 0));
        // Taken at the moment of release, to tell the drag's own way from the glide that follows.
        var released = node.Position.X;
        game.Run(1);
        Assert.False(LobbyGame.IsOpen<UI_MapInfoPopup>());
        // The hand moves 300, and the node may differ from that by a little: 250 to 340.
        Assert.InRange(start.X - released, 250, 340);
        Assert.True(node.Position.X < released - 10, "The map glides on.");

        // Far more notches than the range holds, so the zoom must stop at its least, 0.52.
        game.Wheel(-30, Canvas.ScreenSize / 2);
        // Pulls the map 1400 right and 500 up, beyond its bounds, so its left and lower edges must
        // come to rest at the screen's.
        game.Drag(new Vector2(300, 400), new Vector2(1700, 900));
        game.Run(1);
        Assert.Equal(0.52f, picture.LocalScale.X, 3);
        // The picture has shrunk but the node has not: nodes keep their size on the screen at any
        // zoom.
        Assert.Equal(nodeWidth, node.Rect().WorldBounds.Width, 0.1f);
        Assert.Equal(0, picture.Rect().WorldBounds.Min.X, 0.1f);
        Assert.Equal(0, picture.Rect().WorldBounds.Min.Y, 0.1f);

        game.Tap("Body/Endless");
        // With the popup open the wheel must do nothing, so the scale stays at 0.52.
        game.Wheel(3, Canvas.ScreenSize / 2);
        Assert.Equal(0.52f, picture.LocalScale.X, 3);
    }

    [Fact]
    public void APinchZoomsAndTheFingerLeftOverDoesNotPan()
    {
        using var game = LobbyGame.Start();
        game.Tap("Lobby/Ride");
        var picture = game.FindUi("Backdrop/Picture")!;
        var movement = Scenes.Find<UI_MapMovement>()!;
        // Sets a known scale without a glide, for the pinch to be measured from.
        movement.Zoom(movement.focusingZoom, isTween: false);
        var screen = new TouchScreen();
        Services.Register<ITouchScreen>(screen);
        // One call is one frame: the touches given replace those of the frame before, so a finger
        // left out has been lifted.
        void Feel(params Touch[] touches)
        {
            screen.Touches = touches;
            game.Step();
        }

        // The second finger comes from 900 to 700 while the first rests at 500, so the gap shrinks
        // from 400 to 200. Those 200 units lower the zoom by 0.2.
        Feel(new Touch(TouchPhase.Resting, new(500, 500)), new Touch(TouchPhase.Moved, new(700, 500), new(-200, 0)));
        Assert.Equal(movement.focusingZoom - 0.2f, picture.LocalScale.X, 3);

        var at = picture.Rect().At;
        // The finger left from the pinch moves 100 in two frames, and the map must stay where it
        // is.
        Feel(new Touch(TouchPhase.Moved, new(450, 500)));
        Feel(new Touch(TouchPhase.Moved, new(400, 500)));
        Assert.Equal(at, picture.Rect().At);

        // Only a touch that begins anew pans: from 400 to 300 the map follows by 100.
        Feel(new Touch(TouchPhase.Began, new(400, 500)));
        Feel(new Touch(TouchPhase.Moved, new(300, 500)));
        Assert.Equal(at.X - 100, picture.Rect().At.X, 0.1f);
    }

    [Theory]
    [InlineData(99, false)]
    [InlineData(100, true)]
    public void TheDrawIsMarkedOnceItCanBePaid(int dia, bool isMarked)
    {
        // Adds the difference to what the save holds, which may be negative, so the count comes
        // out at exactly 99 or 100.
        using var game = LobbyGame.Start(() =>
            UserDataManager.AddResources((int)ItemKind.Dia, dia - UserDataManager.GetItemCount(ItemKind.Dia)));

        game.Tap("Lobby/Ride");

        Assert.Equal(isMarked, game.FindUi("Menu/Draw")!.Child("Face/RedDot")!.Active);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void TheGarageIsMarkedOnceAWornPartsLevelCanBePaid(int goldShort, bool isMarked)
    {
        using var game = LobbyGame.Start(() =>
        {
            // New parts could mark the garage too, so that cause is removed and only the price
            // decides.
            UserDataManager.GetParts().ForEach(part => part.isNew = false);
            PartsLevelUp.PriceOf(PartsType.Tire, 1)!.ForEach(cost => GarageSteps.Own((ItemKind)cost.itemId, cost.itemValue));
            // Takes away the gold that the case is short of: with 0 the price can just be paid,
            // with 1 it cannot.
            UserDataManager.AddResources((int)ItemKind.Gold, -goldShort);
        });

        game.Tap("Lobby/Ride");

        Assert.Equal(isMarked, game.FindUi("UI_LobbyScene/Menu/Garage")!.Child("Face/RedDot")!.Active);
    }

    [Fact]
    public void TheEndlessStagesPanelShowsTheBestDistanceInPlaceOfAGoal()
    {
        using var game = LobbyGame.Start(() => UserDataManager.SetBestScore(321));
        game.Tap("Lobby/Ride");

        // A map made by hand with only its ids; stage 14 is enough for the panel to take its
        // endless form.
        UIManager.Instance.OpenPopup<UI_MapInfoPopup>()!.Show(new Data.Map { Id = 99, StageId = 14 }, Scenes.Find<UI_MapMovement>()!);

        Assert.Equal("321m", game.TextOf("Panel/Endless/Distance"));
        Assert.Null(game.FindUi("Panel/Description"));
    }

    /// <summary>
    /// The panel must be open when this is called. Hidden slots may be among the results, so a
    /// caller that shows the panel repeatedly has to filter them.
    /// </summary>
    private static IEnumerable<UI_ItemSlot> PanelSlots() => UIManager.Instance.GetPopup<UI_MapInfoPopup>()!.GetAllInChildren<UI_ItemSlot>();

    /// <summary>
    /// Stands in for the device's touch screen once registered with Services, and reports no mouse.
    /// </summary>
    private sealed class TouchScreen : ITouchScreen
    {
        public bool HasMouse => false;

        /// <summary>
        /// Holds the same touches for every frame until a test sets others.
        /// </summary>
        public IReadOnlyList<Touch> Touches { get; set; } = [];
    }
}
