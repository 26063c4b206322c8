/*
 * Throws the row's waves from a routine, searching for monsters again before each one. Unleash
 * sets isActive, which keeps IsReady false until ResetSkill clears it at a landing or
 * OnRemoveSkill does. With no monster in range a wave flies straight along the x axis.
 */
namespace Rimfall.Combat;

/// <summary>Flying crescents, each at a monster picked by chance. Once per jump at most.</summary>
public sealed class LadySmileUltimateSkill : CharacterUltimateSkill
{
    private const float WaveInterval = 0.3f;

    private bool isActive;

    protected override bool IsReady => !isActive && base.IsReady;

    public override void ResetSkill() => isActive = false;

    public override void OnRemoveSkill()
    {
        base.OnRemoveSkill();
        isActive = false;
    }

    protected override void Unleash()
    {
        isActive = true;
        StartRoutine(ThrowWaves());
    }

    private IEnumerator<Wait> ThrowWaves()
    {
        PlaySound("sfx_ingame_ladysmile_ult_start");
        for (var i = 0; i < Row.ProjCount; i++)
        {
            var targets = Registry.GetNearestMonsters(Owner, Row.RecognitionRange);
            var direction = targets.Count > 0
                ? (targets[Dice.Range(0, targets.Count)].CenterPosition - Owner.Position).XY().Normalized()
                : Vector2.UnitX;
            // A wave's flight uses only the direction, and its hit works out damage from the
            // owner's attack at that moment.
            Launch(Owner.Position.XY(), direction, Vector2.Zero, Damage, 0);
            yield return Wait.Seconds(WaveInterval);
        }
    }
}
