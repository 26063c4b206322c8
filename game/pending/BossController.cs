/*
 * Adds a SetInfo overload with position and stage mode beside the inherited one; its methods do
 * nothing.
 */
namespace Rimfall.Pending;

public class BossController : MonsterController
{
    public void SetInfo(int id, Vector3 position, StageMode mode) { }
    public void PlayMove() { }
    public void StopMove() { }
}
