/*
 * Builds the legs of the walk that need a run, and rides each to a moment worth a picture. A leg
 * hands Ride a stage, a rider, a bike and a condition; Ride starts runs through RideTo until the
 * condition holds in one, then stops there at once. Some legs go on from that moment to a pause, a
 * popup or a result screen. When a single stop is asked for, reaching it throws out of the leg, so
 * the steps after it do not run.
 */
using Rimfall.Combat;
using Rimfall.Foundation;
using Rimfall.Progress;
using Rimfall.Ride;
using Rimfall.UI.InGame;

namespace Rimfall.Playtest;

// A run in every landscape and mode, with every rider and bike, each caught with something to see.
public sealed partial class Tour
{
    private const int Reed = 11;
    private const int Ash = 13;
    private const int Jackie = 14;
    private const float WarmUpSeconds = 2;
    private const float PatienceSeconds = 40;
    private const float CloseView = 11;

    /// <summary>Every run lays another road, and on some the quarry is dead before it is seen from close by.</summary>
    private const int Attempts = 6;

    /// <summary>
    /// Read anew at each use, so a condition written before the ride sees the rider of the latest
    /// attempt. It needs a current run.
    /// </summary>
    private static PlayerController Rider => InGameManager.Current.Player!;

    /// <summary>A leg a run, each from the lobby.</summary>
    private static IEnumerable<Leg> RunLegs(Tour tour) =>
    [
        new(["run-desert", "pause", "won"], () => tour.SeeDesert()),
        new(["run-snow", "skill-pick"], () =>
        {
            // The popup takes the rider of a run, so this ride comes first even when skill-pick
            // alone is asked for; run-snow is then checked but not pictured.
            tour.Ride("snow", stage: 5, Mira, bike: 1003, until: InView<MonsterController>);
            tour.Visit<UI_RepairShopPopup>("skill-pick", popup => popup.Show(Rider, null), after: 1.6f);
        }),
        RunLeg(tour, "city", stage: 10, Ash, EpicBike, until: () => !Rider.IsFlying && InView<MonsterController>()),
        RunLeg(tour, "mid-boss", stage: 3, Jackie, bike: 1002, until: InView<MidBossController>),
        RunLeg(tour, "mid-boss-snow", stage: 6, Reed, bike: 1003, until: InView<MidBossController>),
        RunLeg(tour, "mid-boss-city", stage: 11, Mira, bike: 1016, until: InView<MidBossController>),
        RunLeg(tour, "chase", stage: 8, Reed, EpicBike, until: () => IsNear<BossController>(13)),
        RunLeg(tour, "battle-snow", stage: 9, Mira, EpicBike, until: () => IsNear<BossController>(22)),
        RunLeg(tour, "battle-city", stage: 13, Ash, bike: 1016, until: () => IsNear<BossController>(22) && IsFlashing<BossController>()),
        new(["run-race", "race-result"], () =>
        {
            tour.Ride("race", stage: 15, Jackie, bike: 1001, until: () => IsNear<AIController>(7));
            tour.Finish("race-result");
        }),
        RunLeg(tour, "stunts", stage: 18, Reed, bike: 1005, until: () =>
            Rider.IsFlying && InGameManager.Current.Missions.GetAllStuntCount() > 2),
        new(["run-endless", "out-of-fuel"], () =>
        {
            tour.Ride("endless", stage: 14, Jackie, bike: 1002, until: InView<MonsterController>);
            Rider.OnDead();
            tour.Finish("out-of-fuel");
        }),
    ];

    private void SeeDesert()
    {
        Ride("desert", stage: 1, Reed, bike: 1001, until: () => Rider.IsFlying && InView<MonsterController>());
        game.Press(Key.Escape);
        Stop("pause");
        Tap("Continue");
        Finish("won");
    }

    /// <summary>
    /// The tour may only be touched once the leg is seen: Stops builds the legs with a null one,
    /// just to read their names.
    /// </summary>
    private static Leg RunLeg(Tour tour, string name, int stage, int rider, int bike, Func<bool> until) =>
        new([$"run-{name}"], () => tour.Ride(name, stage, rider, bike, until));

    private void Ride(string name, int stage, int rider, int bike, Func<bool> until)
    {
        UserDataManager.AddCharacter(rider);
        UserDataManager.SelectCharacter(rider);
        UserDataManager.AddBike(bike);
        UserDataManager.SelectBike(bike);
        // Any ends at the first run that comes to its moment. At worst, six runs of 40 seconds
        // each go by before the fault.
        if (!Enumerable.Range(0, Attempts).Any(_ => RideTo(stage, until)))
        {
            faults.Add($"run-{name}: no run came to the moment for its picture.");
        }

        // No settling time, since the default 0.6 seconds would carry the ride past its moment.
        Stop($"run-{name}", after: 0);
    }

    private bool RideTo(int stage, Func<bool> moment)
    {
        UIManager.Instance.CloseAllPopup();
        var run = game.StartRun(stage);
        // The end of the run also ends the wait, and is tested first, so no moment is looked for
        // in a run that is over.
        var hasCome = new Autopilot(game).RideUntil(
            () => run.IsEnd || (run.Timer > WarmUpSeconds && Camera.Main!.Size < CloseView && moment()), within: PatienceSeconds);
        // The wait is also met by a run that ended, which must count as a failed attempt.
        return hasCome && !run.IsEnd;
    }

    private void Finish(string name)
    {
        RideReport.Play(game);
        game.RunUntil(() => game.CanClick("Exits/Lobby"), within: 20);
        Stop(name, after: 3);
    }

    /// <summary>Well inside the view, not just at its edge.</summary>
    private static bool InView<T>() where T : Component => Scenes.FindAll<T>()
        .Any(unit => Camera.Main!.WorldToViewport(unit.Owner.Position.XY()) is { X: > 0.4f and < 0.75f, Y: > 0.2f and < 0.8f });

    /// <summary>Caught in its hit flash, which is a tint over its drawing.</summary>
    private static bool IsFlashing<T>() where T : Component =>
        Scenes.FindAll<T>().Any(unit => unit.Owner.GetInChildren<HitFlash>() is { IsLit: true });

    /// <summary>
    /// Measures X alone, ahead and behind: for a distance of 7 and a rider at 100, units at 94 and
    /// 106 are near, one at 107 is not.
    /// </summary>
    private static bool IsNear<T>(float distance) where T : Component =>
        Scenes.FindAll<T>().Any(unit => MathF.Abs(unit.Owner.Position.X - Rider.Owner.Position.X) < distance);
}
