/*
 * Adds only a distinct type to MonsterController, whose behaviour it inherits unchanged.
 */
namespace Rimfall.Pending;

public class MidBossController : MonsterController
{
}
