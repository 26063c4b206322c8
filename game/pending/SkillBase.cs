/*
 * Pairs nullable skill data with an empty ActivateSkill for subclasses to override.
 */
namespace Rimfall.Pending;

public class SkillBase : BaseController
{
    public Data.Skill? SkillData { get; set; }
    public virtual void ActivateSkill() { }
}
