/*
 * Holds the tutorial flag, which other code sets.
 */
namespace Rimfall.Pending;

public class TutorialManager : Singleton<TutorialManager>
{
    public bool isPlayingTutorial;
    /// <summary>
    /// With no instance found the pattern fails, giving false.
    /// </summary>
    public static bool IsRunningTutorial => FindInstance() is { isPlayingTutorial: true };
    public void OnPlayerDeath() { }
    public void StartTutorial(int tutorialId, int step) { }
}
