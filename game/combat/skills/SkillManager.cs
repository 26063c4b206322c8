using System.Collections.Frozen;

namespace Rimfall.Combat;

/// <summary>A unit's skills: grants and levels them, and fires those whose condition is met.</summary>
public sealed class SkillManager : Component
{
    private static readonly FrozenDictionary<string, Type> SkillClasses = typeof(SkillBase).Assembly.GetTypes()
        .Where(type => type.IsSubclassOf(typeof(SkillBase)) && !type.IsAbstract)
        .ToFrozenDictionary(type => type.Name);

    private readonly OrderedDictionary<SkillType, BaseSkill> baseSkills = [];

    /// <summary>Grants the skill of a row, base or enhancement. An id without a row grants nothing.</summary>
    public void AddSkill(int skillId) => Grant(skillId);

    /// <summary>Grants a skill; a base skill is triggered by the given stunt from now on.</summary>
    public void AddSkill(int skillId, StuntType stuntType) => Grant(skillId)?.SetConditionStunt([stuntType]);

    /// <summary>Learns the skill, or raises its level when it is held already.</summary>
    public void AddBaseSkill(SkillType type)
    {
        if (baseSkills.TryGetValue(type, out var held))
        {
            held.OnLevelUp();
        }
        else if (FindOrAdd<BaseSkill>(type) is { } skill)
        {
            skill.OwnerUnit = Require<CreatureController>();
            skill.Init();
            skill.OnLevelUp();
            baseSkills.Add(type, skill);
        }
    }

    /// <summary>An enhancement whose base skill is not held is dropped.</summary>
    public void AddEnhancementSkill(SkillType baseSkillType, SkillType enhancementSkillType)
    {
        if (GetSkill(baseSkillType) is not { } skill || FindOrAdd<EnhancementSkill>(enhancementSkillType) is not { } enhancement)
        {
            return;
        }

        enhancement.OwnerUnit = skill.OwnerUnit;
        enhancement.BaseSkillType = baseSkillType;
        enhancement.Init();
        enhancement.level = 1;
        enhancement.UpdateSkillData();
        skill.AddEnhancement(enhancement);
    }

    /// <summary>Runs every frame and once more at each landing. No skill may grant or remove skills from within it.</summary>
    public void CheckAndActivateSkills(StuntTracker? tracker) => Visit(tracker, static (skill, stunts) =>
    {
        if (skill.IsConditionMet(stunts))
        {
            skill.ActivateSkill();
        }
    });

    public void ResetSkills() => Visit(0, static (skill, _) => skill.ResetSkill());

    /// <summary>Empties the table. The components stay on the object, for a later grant to use again.</summary>
    public void RemoveSkills()
    {
        if (baseSkills.Count > 0 && Get<PlayerController>() is not null)
        {
            InGameManager.Instance?.UI_InGameScene?.ResetSkillSlot();
        }

        Visit(0, static (skill, _) => skill.OnRemoveSkill());
        baseSkills.Clear();
    }

    public BaseSkill? GetSkill(SkillType type) => baseSkills.TryGetValue(type, out var skill) ? skill : null;

    public int GetSkillLevel(SkillType type) => GetSkill(type)?.level ?? 0;

    /// <summary>Whether the type is held, as a base skill or as an enhancement of one.</summary>
    public bool ContainsSkill(SkillType type) => GetSKills().Exists(skill => skill.skillType == type);

    public bool ContainsSkill(int[] types) => types.All(type => ContainsSkill((SkillType)type));

    /// <summary>Every base skill, each followed by its enhancements.</summary>
    public List<SkillBase> GetSKills()
    {
        List<SkillBase> all = [];
        Visit(all, static (skill, list) => list.Add(skill));
        return all;
    }

    /// <summary>The base skills that a repair shop shows.</summary>
    public List<BaseSkill> GetBaseSkills() =>
        [.. baseSkills.Values.Where(skill => skill.skillType is not (SkillType.MaxHpUp or SkillType.JumpingPlatform))];

    /// <summary>Answers the held skill when the row is a base skill's.</summary>
    private BaseSkill? Grant(int skillId)
    {
        if (!TableDataManager.Instance.TryGetSkillData(skillId, out var row))
        {
            return null;
        }

        if (row.BaseSkillType != row.SkillType)
        {
            AddEnhancementSkill(row.BaseSkillType, row.SkillType);
            return null;
        }

        AddBaseSkill(row.SkillType);
        return GetSkill(row.SkillType);
    }

    private T? FindOrAdd<T>(SkillType type) where T : SkillBase =>
        SkillClasses.TryGetValue(type.ToString(), out var skillClass) && skillClass.IsSubclassOf(typeof(T))
            ? (T)(Owner.Components.FirstOrDefault(component => component.GetType() == skillClass) ?? Owner.Add(skillClass))
            : null;

    /// <summary>Walks the skills in the order of their first grant. The state is passed along so that no closure is made.</summary>
    private void Visit<TState>(TState state, Action<SkillBase, TState> visit)
    {
        foreach (var skill in baseSkills.Values)
        {
            visit(skill, state);
            foreach (var enhancement in skill.Enhancements)
            {
                visit(enhancement, state);
            }
        }
    }
}
