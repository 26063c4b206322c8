namespace Rimfall.Combat;

/// <summary>A row of lightning strikes that dig craters ahead. It strikes only when it is granted or levelled.</summary>
public sealed class TerrainDestruction : PassiveSkill
{
    private const float Spacing = 10;
    private const float Interval = 0.3f;

    public override void OnChangedSkillData() => ActivateSkill();

    public override void ActivateSkill()
    {
        base.ActivateSkill();
        StartRoutine(StrikeAhead());
    }

    private IEnumerator<Wait> StrikeAhead()
    {
        for (var i = 1; i <= Row.ProjCount; i++)
        {
            Crater.StrikeLightning(Owner.Position + new Vector3(Spacing * i, 0, 0), OwnerUnit, Damage);
            yield return Wait.Seconds(Interval);
        }
    }
}
