/*
 * Runs the steps tied to the ride, as routines that DoTutorial advances until they end. Those
 * given a distance set OnPlayerDeathEvent to their own way of putting the rider back, then watch
 * the rider's distance or stunts. Spin, dive and wheelie begin through BeginMission, which stops
 * the clock; they rely on something outside the routine, such as the target's pedals, to start it
 * again.
 */
using Rimfall.Data;

namespace Rimfall.UI.Lobby;

// The steps that are ridden. A missed one puts the rider back for another run-up.
public partial class PanelTutorial
{
    private const string MissionState = "Ingame_Mission";
    private const string MissionCompleteState = "Ingame_Mission_Complete";
    private const float SpinRestart = 70;
    private const float DiveRestart = 260;
    private const float WheelieRestart = 400;
    private const float RestartHeight = 1.5f;
    private const float FreeRestartHeight = 1;
    private const float UprightStrength = 20;
    private const float WheelieHoldSeconds = 1;
    private const float FullGauge = 999;
    private const float FarewellSeconds = 1;

    private static PlayerController Rider => InGameManager.Current.Player!;

    private static IEnumerator<Wait> DoSpawnMonsters(Tutorial row)
    {
        // Values[0] is the x of the first monster; Values02 holds the monster id, then the count,
        // so [1001, 3] asks for three of monster 1001.
        MonsterLine.Spawn(row.Values[0], count: row.Values02[1], () => row.Values02[0]);
        yield break;
    }

    private static IEnumerator<Wait> DoLoadLobby()
    {
        yield return Wait.Seconds(FarewellSeconds);
        if (LoadingManager.Instance is { } loading)
        {
            loading.ShowLoading();
            yield return Wait.Seconds(LoadingManager.FadeSeconds);
        }

        SceneController.Instance.LoadScene(SceneType.LobbyScene);
    }

    private static void TryAgainFrom(float x, float height)
    {
        Rider.ResetPlayerPosition(new Vector3(x, Ground.HeightAt(x) + height, 0));
        ToastMassage.OpenLocalized("Tutorial_tryagain");
    }

    private void RestartMission(float x, float height)
    {
        TryAgainFrom(x, height);
        missonAnim.FadeTo(MissionState);
    }

    /// <summary>The game stands still until the player presses the step's pedals.</summary>
    private void BeginMission(Action onCrash)
    {
        Clock.Scale = 0;
        missonAnim.FadeTo(MissionState);
        OnPlayerDeathEvent = onCrash;
    }

    private IEnumerator<Wait> DoRideTo(float goal, bool keepsUpright)
    {
        var start = Rider.CurrentDistance;
        var body = Rider.Require<Body>();
        // The start is read when the step begins, so a crash returns the rider there and not to a
        // fixed place.
        OnPlayerDeathEvent = () => TryAgainFrom(start, 0);
        while (true)
        {
            if (keepsUpright)
            {
                body.AngularVelocity = 0;
                // Turns by a share of the angle left: with Clock.Step at 0.02 the share is 0.4, so
                // 30 degrees become 18. The clamp keeps a long step from turning past upright.
                body.MoveRotation(body.Rotation + (Scalar.DeltaAngle(body.Rotation, 0) * Scalar.Clamp01(Clock.Step * UprightStrength)));
            }

            if (Rider.CurrentDistance > goal)
            {
                break;
            }

            yield return Wait.Frame;
        }

        Clock.Scale = 1;
    }

    private IEnumerator<Wait> DoSpin(float goal)
    {
        var hasSpun = false;
        BeginMission(() =>
        {
            RestartMission(SpinRestart, RestartHeight);
            hasSpun = false;
        });
        while (true)
        {
            // A landing clears the count, so a spin that is still counted has not been landed.
            var isSpinCounted = Rider.StuntTracker.CountStunt(StuntType.FrontSpin) > 0;
            // Latches the spin, because the count is back at zero by the time it has been landed.
            // Past the goal the step needs both a spin seen and none still counted; a rider who
            // gets there in mid-spin is put back.
            hasSpun |= isSpinCounted;
            if (Rider.CurrentDistance > goal)
            {
                if (hasSpun && !isSpinCounted)
                {
                    break;
                }

                RestartMission(SpinRestart, RestartHeight);
            }

            yield return Wait.Frame;
        }

        missonAnim.FadeTo(MissionCompleteState);
    }

    private IEnumerator<Wait> DoDive(float goal)
    {
        BeginMission(() => RestartMission(DiveRestart, 0));
        yield return Wait.Until(() => Rider.CurrentDistance > goal);

        missonAnim.FadeTo(MissionCompleteState);
    }

    private IEnumerator<Wait> DoWheelie(float limit)
    {
        BeginMission(() => RestartMission(WheelieRestart, RestartHeight));
        while (Rider.StuntTracker.CountStunt(StuntType.Wheelie) < 1)
        {
            if (Rider.CurrentDistance > limit)
            {
                RestartMission(WheelieRestart, RestartHeight);
            }

            yield return Wait.Frame;
        }

        var body = Rider.Require<Body>();
        // Holds the bike's angle for the second before the banner changes, so that it cannot tip
        // over in between. The step must release it again before it ends.
        body.FreezeRotation = true;
        yield return Wait.Seconds(WheelieHoldSeconds);

        missonAnim.FadeTo(MissionCompleteState);
        body.FreezeRotation = false;
    }

    private IEnumerator<Wait> DoUltimate()
    {
        // Takes effect while ActionOf is choosing the routine, as this method is no iterator.
        // OnClickCharacterSkill starts the clock again.
        Clock.Scale = 0;
        Rider.UltimateSkillMana = FullGauge;
        return DoWaitToWait();
    }

    private IEnumerator<Wait> DoFreeRide(float goal)
    {
        missonAnim.FadeTo(MissionState);
        objectTouchBlock.Active = false;
        InGameManager.Current.UI_InGameScene?.OnTutorialUI();
        // Reads the position at the crash, so the rider is put back where it happened.
        OnPlayerDeathEvent = () => TryAgainFrom(Rider.Owner.Position.X, FreeRestartHeight);
        yield return Wait.Until(() => Rider.CurrentDistance > goal);

        Clock.Scale = 1;
        missonAnim.FadeTo(MissionCompleteState);
    }
}
