namespace Rimfall.Combat;

/// <summary>The iron boost, in place of any boost that is running.</summary>
public sealed class IronReedUltimateSkill : CharacterUltimateSkill
{
    private const float BoostPower = 3000;

    protected override void Unleash()
    {
        player?.StopBoost();
        player?.Boost(Row.Duration, BoostPower, ironlead: true);
        PlaySound("sfx_ingame_ironlead_ult");
    }
}
