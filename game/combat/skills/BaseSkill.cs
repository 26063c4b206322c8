namespace Rimfall.Combat;

/// <summary>A skill that stands in its owner's table, with the enhancements that modify it.</summary>
public abstract class BaseSkill : SkillBase
{
    public List<EnhancementSkill> Enhancements { get; set; } = [];

    public override void HitEvent(Collider collider)
    {
        base.HitEvent(collider);
        foreach (var enhancement in Enhancements)
        {
            enhancement.HitEvent(collider);
        }
    }

    /// <summary>Runs at every grant of the enhancement, so a repeated grant has its effect again.</summary>
    public virtual void ApplyEnhancement(EnhancementSkill enhancement)
    {
    }

    public virtual object GetEnhancementData() => Enhancements;

    public void AddEnhancement(EnhancementSkill enhancement)
    {
        if (!Enhancements.Contains(enhancement))
        {
            Enhancements.Add(enhancement);
        }

        ApplyEnhancement(enhancement);
    }

    public T? FindEnhancement<T>() where T : EnhancementSkill => Enhancements.OfType<T>().FirstOrDefault();
}
