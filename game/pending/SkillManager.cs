/*
 * Behaves as a manager that holds no skills: adding changes nothing and lookups find none.
 */
namespace Rimfall.Pending;

public class SkillManager : Component
{
    public void AddSkill(int skillId) { }
    public void AddSkill(int skillId, StuntType stuntType) { }
    public void CheckAndActivateSkills(StuntTracker? tracker) { }
    public void ResetSkills() { }
    public void RemoveSkills() { }
    public SkillBase? GetSkill(SkillType type) => null;
    public bool ContainsSkill(SkillType type) => false;
    /// <summary>
    /// Only an empty list is contained: [] gives true, [3] gives false.
    /// </summary>
    public bool ContainsSkill(int[] types) => types.Length == 0;
    public void AddBaseSkill(SkillType type) { }
}
