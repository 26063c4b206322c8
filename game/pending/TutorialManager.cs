namespace Rimfall.Pending;

public class TutorialManager : Singleton<TutorialManager>
{
    public static bool IsRunningTutorial => false;
}
