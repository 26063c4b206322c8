namespace Rimfall.Pending;

public class InGameManager : SingletonNoCreate<InGameManager>
{
    public PlayerController? Player;
    public bool IsEnd;
    public StageMode StageMode;
}
