/*
 * Plays real runs to check the parallax, the rider's followers, the riding sound, the popups
 * around leaving a run, and the pooled effects. A test starts a moving or a parked run, waits for
 * the condition it depends on, acts, and then reads scene objects, managers or the analytics
 * requests that were sent. xUnit builds a new instance for each test, so each has its own game.
 */
using Rimfall.Tests.Ride;

namespace Rimfall.Tests.Foundation;

/// <summary>The shared components that only have work to do in a run.</summary>
public sealed class InRunTests : IDisposable
{
    private const string RidingSound = "sfx_ingame_bike_riding";

    private readonly GameDriver game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheParallaxDriftsAndTheFigureRunsOnlyOnceTheRiderMoves()
    {
        var rider = game.StartRun(1).Player!;
        var wind = Scenes.Find<BackgroundMove>()!.Owner.Child("Wind")!;
        // Measures how far the layer lags behind the rider: with the rider at 12 and the layer at
        // 5 it is 7, and it stays constant while both move alike.
        float Drift() => rider.Owner.Position.X - wind.Position.X;

        // The rider already has speed while the camera still makes its opening move, yet the layer
        // must not have left 0.
        game.RunUntil(() => CameraController.Current.IsCameraMoving && rider.Velocity.X > 0);
        Assert.Equal(0, wind.Position.X);

        game.RunUntil(() => !CameraController.Current.IsCameraMoving);
        game.Step(2);
        // The baseline is taken after the camera move, so the opening stretch does not count
        // towards the 5 units.
        var before = Drift();
        game.RunUntil(() => Drift() > before + 5 && rider.CurrentState == PlayerState.Run, within: 3);
        game.Step();
        Assert.Equal("Run", rider.GetInChildren<SkeletonAnimationHandler>()!.TargetAnimation?.Name);

        rider.StopMove();
        // The first half second lets the rider come to rest; over the next one the gap may change
        // by 0.5 at most.
        game.Run(0.5f);
        before = Drift();
        game.Run(0.5f);
        Assert.Equal(before, Drift(), 0.5f);
    }

    [Fact]
    public void FollowersKeepToTheRidersHeightOrTheTerrains()
    {
        var run = game.StartParkedRun(1);
        run.ParkAt(120);
        game.Run(1);
        var at = run.Player!.Owner.Position;
        var followers = Scenes.FindAll<PlayerFollow>();

        Assert.All(followers, follower => Assert.Equal(at.X, follower.Owner.Position.X, 0.1f));
        // Single also demands that exactly one follower has the flag set.
        Assert.Equal(at.Y + 1.8f, followers.Single(follower => follower.IsFollowY).Owner.Position.Y, 0.1f);
        // This follower is measured from the terrain under the rider, not from the rider's own
        // height.
        Assert.Equal(
            TerrainManager.Current.GetCurrentTerrainAverageHeight(at) + 1,
            followers.Single(follower => follower.IsDown).Owner.Position.Y,
            0.1f);
    }

    [Fact]
    public void LeavingFromThePauseSheetReportsTheRunAndLeavesItsSoundBehind()
    {
        // Shows that the event found at the end comes from leaving the run and not from start-up.
        Assert.Empty(game.SentEvents("match_end"));
        var run = game.StartRun(1);
        game.RunUntil(() => run.IsTicking && SoundManager.Instance.IsPlayEffect(RidingSound));

        game.Open<UI_PuasePopup>(popup => popup.Show());
        game.Click("Lobby");
        game.RunUntil(() => Scenes.CurrentName == "LobbyScene", within: 1);
        game.Run(1);

        Assert.False(SoundManager.Instance.IsPlayEffect(RidingSound));
        // Single demands exactly one report and hands its body on to be searched.
        Assert.Contains("result_type", Assert.Single(game.SentEvents("match_end")));
    }

    [Fact]
    public void ARunThatEndsUnderTheLoadingScreenOnTheWayToTheLobbyLeavesNoResultThere()
    {
        var run = game.StartRun(1);
        game.RunUntil(() => run.IsTicking && SoundManager.Instance.IsPlayEffect(RidingSound));

        // The run rolls on while the loading screen covers it, and the rider may run dry or reach the goal there.
        game.Open<UI_PuasePopup>(popup => popup.Show());
        game.Click("Lobby");
        game.Step(5);
        // Both endings are forced while the change to the lobby is under way, so neither may bring
        // up a result.
        run.GameOver();
        run.Win();
        game.RunUntil(() => Scenes.CurrentName == "LobbyScene", within: 1);
        game.Run(1);

        Assert.False(UIManager.Instance.IsOpenPopup<UI_GameResultPopup>(out _));
    }

    [Fact]
    public void EscapeClosesNothingDuringATutorial()
    {
        game.StartRun(1, skipTutorials: false);
        // A blocking loading screen holds Escape as well, so it must be gone before the tutorial
        // can be what keeps the popup open.
        game.RunUntil(() => TutorialManager.IsRunningTutorial && !LoadingManager.Current.IsBlockScreen, within: 10);
        var languages = game.Open<UI_LanguagePopup>(popup => popup.Show());

        game.Press(Key.Escape);

        Assert.True(languages.IsOpen);
    }

    [Fact]
    public void EveryShippedEffectThatReturnsByItselfDoes()
    {
        game.StartParkedRun(1);
        var effects = Resources.LoadAll<Template>("Pools")
            .Where(template => template.Root.Get<ParticlePool>() is not null)
            .Select(template => ObjectPoolManager.Current.GetObject(template.Name)!)
            .ToList();
        // Without this, an empty list would let the last check pass without testing anything.
        Assert.NotEmpty(effects);

        game.Run(4);

        Assert.Empty(effects.Where(effect => effect.Active).Select(effect => effect.Name));
    }
}
