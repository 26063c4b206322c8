/*
 * Lets an autopilot ride the current run and sums up the result in one record, read from the run
 * and its rider when the riding stops. Crashes are the exception: they are counted frame by frame
 * through the stop condition that the autopilot polls.
 */
using Engine.Headless;
using Rimfall.Kinds;
using Rimfall.Ride;

namespace Rimfall.Playtest;

/// <summary>How a run went under the autopilot. The place is 0 outside a race.</summary>
public sealed record RideReport(
    StageMode Mode, RideOutcome Outcome, int Place, float Distance, float Seconds, int Stunts, int Crashes, int Kills, float FuelShare)
{
    /// <summary>Plays the run that is under way until it ends or the seconds are up.</summary>
    public static RideReport Play(Driver game, float within = 600, Autopilot? pilot = null)
    {
        var run = InGameManager.Current;
        // The rider must exist by now; the campaign waits for it before it calls this.
        var rider = run.Player!;
        var crashes = 0;
        var wasCrashing = false;
        (pilot ?? new Autopilot(game)).RideUntil(
            () =>
            {
                // Counts the start of a crash, not its frames: no, yes, yes, no, yes makes 2. The
                // autopilot asks the condition once more after its loop, and the remembered state
                // keeps that extra call from counting the same crash twice.
                crashes += rider.IsCrashing && !wasCrashing ? 1 : 0;
                wasCrashing = rider.IsCrashing;
                return run.IsEnd;
            },
            within);

        // IsEnd is tested first, so IsWon is read only for a run that has ended.
        return new RideReport(
            run.StageMode,
            !run.IsEnd ? RideOutcome.Unfinished : run.IsWon ? RideOutcome.Won : RideOutcome.Lost,
            (run.StageLogic as RacingStageLogic)?.PlayerRanking ?? 0,
            rider.CurrentDistance,
            run.Timer,
            run.Missions.GetAllStuntCount(),
            crashes,
            run.Missions.KillMonsterCount,
            rider.CurrentHealth / rider.MaxHealth);
    }

    /// <summary>
    /// Invariant formatting keeps the decimal point the same under any system language. A place of
    /// 0 is left out.
    /// </summary>
    public override string ToString() => FormattableString.Invariant(
        $"{Mode} {Outcome}{(Place > 0 ? $" (place {Place})" : "")}: {Distance:0} m in {Seconds:0.0} s, ")
        + FormattableString.Invariant($"{Stunts} stunts, {Crashes} crashes, {Kills} kills, {FuelShare * 100:0}% fuel");
}
