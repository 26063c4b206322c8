/*
 * Plays the ride and garage tutorials with a Learner and checks that they survive mistakes, wait
 * for the right keys and point at the right buttons. Ride tests begin with StartRide, then let the
 * Learner finish, or stop it at a lesson with PlayUntil and press keys themselves. Where a test
 * needs a look at moments along the way, it hands the Learner a local function as Looks.
 * Clock.Scale tells whether the game stands still for a lesson, at 0, or runs, at 1.
 */
namespace Rimfall.Tests.UI.Lobby;

public class TutorialTests
{
    private static TutorialManager Tutorial => TutorialManager.Instance;

    private static PlayerController Rider => InGameManager.Current.Player!;

    [Fact]
    public void AFreshSaveFinishesTheRideThoughItMissesTheSpinAndTheWheelie()
    {
        using var game = StartRide();
        var learner = new Learner(game) { Misses = [TutorialStepType.PlayerSpin, TutorialStepType.Playerwheelie] };

        learner.PlayTutorial();
        game.ReachScene(SceneType.LobbyScene);

        // One retry for each of the two lessons missed.
        Assert.Equal(2, learner.Retries);
        // Lessons stop the clock, so the ride must hand it back running or the lobby would stand
        // still.
        Assert.Equal(1, Clock.Scale);
        game.Relaunch();
        game.GetReady(skipTutorials: false);
        Assert.Equal(1, UserDataManager.GetPlayHistoryData(PlayHistotyType.Tutorial, 1));
    }

    /// <summary>
    /// The number is the distance at which the rider is set down again after the crash in that
    /// lesson.
    /// </summary>
    [Theory]
    [InlineData(TutorialStepType.PlayerSpin, 70)]
    [InlineData(TutorialStepType.PlayerDown, 260)]
    public void GasHeldUntilTheCrashPutsTheRiderBackAndTheTutorialCanStillBeFinished(TutorialStepType lesson, float restart)
    {
        using var game = StartRide();
        new Learner(game).PlayUntil(() => Tutorial.CurrentTutorialStepType == lesson && game.CanClick("Targets/Gas"));
        // The dive starts only with both keys, so both are held to set either lesson going; then A
        // is let go and the gas alone leads to the crash.
        game.Hold(Key.A);
        game.Hold(Key.D);
        game.Step(2);
        game.Release(Key.A);

        // Exact equality can be met because the rider is put at this distance, not ridden past it.
        game.RunUntil(() => Rider.CurrentDistance == restart, within: 10);
        game.Release(Key.D);
        game.Step();

        Assert.Contains("No harm done. Try again!", game.VisibleTexts());
        Assert.False(InGameManager.Current.IsEnd);
        // A new Learner takes over in mid-tutorial and must still reach the end.
        new Learner(game).PlayTutorial();
    }

    [Fact]
    public void OneKeyCompletesALineAndALaterOneDismissesItAndNeitherSetsTheGameGoingEarly()
    {
        using var game = StartRide();
        new Learner(game).PlayUntil(() => Tutorial.CurrentTutorialStepType == TutorialStepType.PlayerSpin);
        game.Run(0.5f);
        var (line, distance) = (game.FindUi("Messenger/Message")!.Require<Label>(), Rider.CurrentDistance);
        // Proves that the line is still being written, with at least one character shown and one
        // to come.
        Assert.InRange(line.VisibleCharacters, 1, line.CharacterCount - 1);

        game.Press(Key.D);
        // Comes too soon after the first press to dismiss the line, which must stay up with the
        // rider unmoved.
        game.Press(Key.D);
        game.Run(1);
        // A count of -1 means that the whole line is visible.
        Assert.Equal((-1, distance), (line.VisibleCharacters, Rider.CurrentDistance));
        Assert.NotNull(game.FindUi("Messenger/Next"));

        // This later key dismisses the line and, still held, serves as the gas once the clock
        // runs.
        game.Hold(Key.D);
        game.Run(0.3f);
        Assert.Equal((1, 1), (Clock.Scale, InGameManager.Current.MoveInput));
    }

    [Fact]
    public void TheDiveWaitsForBothKeys()
    {
        using var game = StartRide();
        new Learner(game).PlayUntil(() => Tutorial.CurrentTutorialStepType == TutorialStepType.PlayerDown && game.CanClick("Targets/Gas"));

        game.Hold(Key.Right);
        game.Run(1);
        Assert.Equal(0, Clock.Scale);

        game.Hold(Key.Left);
        game.RunUntil(() => Rider.StuntTracker.CountStunt(StuntType.Down) > 0, within: 1);
    }

    [Fact]
    public void TheGarageTutorialLevelsTheFenderThroughButtonsThatLieOverTheRealOnes()
    {
        using var game = LobbyGame.Start(() =>
        {
            UserDataManager.AddResources((int)ItemKind.Gold, 500);
            UserDataManager.AddResources(TableDataManager.Instance.GetPartsScroll(PartsType.Fender), 1);
        });
        // The buttons in the order the tutorial points at them; each is taken off when its target
        // appears.
        var realButtons = new Queue<string>(["Menu/Garage", "QuickLevelUp", "FenderRow/LevelUp", "Header/Back"]);
        void CheckTarget(string moment)
        {
            if (game.FindUi("Targets/Press") is { } target)
            {
                // The target must cover the real button, so a click cannot reach it. Peek throws
                // on an empty queue, so a fifth target would fail the test.
                Assert.False(game.CanClick(realButtons.Peek()));
                var real = game.FindUi(realButtons.Dequeue())!;
                Assert.InRange(Vector2.Distance(real.Rect().WorldBounds.Center, target.Rect().WorldBounds.Center), 0, 12);
            }
        }

        Tutorial.StartTutorial(4, 1);
        new Learner(game) { Looks = CheckTarget }.PlayTutorial();
        game.WaitForLobbyMenu();

        // A button left over would mean that the tutorial never pointed at it.
        Assert.Empty(realButtons);
        Assert.Equal(2, UserDataManager.GetEquippedParts().Single(part => part.partsType == PartsType.Fender).level);
        Assert.Equal(1, UserDataManager.GetPlayHistoryData(PlayHistotyType.Tutorial, 4, ""));
    }

    [Fact]
    public void TheLinesAboutTheUltimateShowItsButtonFullAndClearOfTheirBox()
    {
        using var game = StartRide();
        var read = new List<string>();
        void Check(string moment)
        {
            var key = TableDataManager.Instance.GetTutorial(1, Tutorial.CurrentTutorialStep)?.TutorialText;
            // The two keys form one pattern, so the check on the moment applies to both.
            if (moment.EndsWith("-line", StringComparison.Ordinal) && key is "Tutorial_Gauge" or "Tutorial_Ultimate")
            {
                var button = game.FindUi("Targets/Skill/Ultimate");
                Assert.True(button is not null, $"{key} shows no ultimate button");
                Assert.False(button.Rect().WorldBounds.Overlaps(game.FindUi("Messenger/Box")!.Rect().WorldBounds), $"{key} covers the button");
                Assert.Equal(1, button.Child("Face/Fill")!.Require<Image>().FillAmount);
                read.Add(key);
            }
        }

        new Learner(game) { Looks = Check }.PlayTutorial();

        // Without this the test would pass even if Check never met either line.
        Assert.Equal(["Tutorial_Gauge", "Tutorial_Ultimate"], read);
    }

    /// <summary>
    /// The caller owns the driver and must dispose of it.
    /// </summary>
    private static GameDriver StartRide()
    {
        var game = new GameDriver();
        game.StartRun(1, skipTutorials: false);
        return game;
    }
}
