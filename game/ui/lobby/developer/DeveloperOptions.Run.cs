/*
 * These actions reach the current run through InGameManager, and most go on to its player through
 * Rider. Each looks the target up anew when it is pressed, and the null-conditional calls and
 * assignments skip the work when there is none. Options that set an amount take it from the
 * editable properties.
 */
namespace Rimfall.UI.Lobby;

// Cheats on the run and its rider. Outside a run they do nothing.
public sealed partial class DeveloperOptions
{
    private const float MonsterLead = 30;
    private const int FirstMonster = 10003;
    private const int LastMonster = 10005;

    /// <summary>
    /// A player reference that is not null can still fail Exists(), and then counts as no rider.
    /// </summary>
    private static PlayerController? Rider => InGameManager.Instance?.Player is { } rider && rider.Exists() ? rider : null;

    /// <summary>
    /// Adds to the present maximum, so two presses raise it by 2000.
    /// </summary>
    [Option(RunPage, "최대 체력 증가(1000)", 0)]
    public static void IncMaxHp() => Rider?.MaxHealth += 1000;

    [Option(RunPage, "공격력 증가(10)", 0)]
    public static void IncAtk() => Rider?.unitStats.AddFlatModifier(StatType.Attack, 10);

    [Option(RunPage, "최대 속도 증가(100)", 0)]
    public static void IncMoveSpeed() => Rider?.unitStats.AddFlatModifier(StatType.MoveSpeed, 100);

    [Option(RunPage, "승리", 5)]
    public static void WinGame() => InGameManager.Instance?.Win();

    [Option(RunPage, "패배", 5)]
    public static void GameOver() => InGameManager.Instance?.GameOver();

    [Option(RunPage, "무적 활성화", 5)]
    public static void PlayerGod() => Rider?.IsGod = true;

    [Option(RunPage, "무적 비활성화", 6)]
    public static void PlayerNoGod() => Rider?.IsGod = false;

    [Option(SkillPage, "Add Skill", 0)]
    public void AddSkillMaxHpUp() => Rider?.Skills.AddSkill((int)skillEnum);

    /// <summary>
    /// HP starts at 0, so pressing this before editing the value sets the health to 0.
    /// </summary>
    [Option(RunPage, "체력 설정", 1)]
    public void Heal() => Rider?.CurrentHealth = HP;

    [Option(RunPage, "회전 속도 설정", 2)]
    public void SetPlayerASpeed() => Rider?.unitStats.SetBaseValue(StatType.RotateSpeed, ASpeed);

    [Option(RunPage, "연료 소모 속도 설정", 3)]
    public void SetFuelSpeed() => Rider?.FuelConsumptionRate = fuelSpeed;

    [Option(RunPage, "스폰 몬스터", 7)]
    public void SpawnMonster()
    {
        if (Rider is { } rider)
        {
            // Monsters start 30 ahead on the X axis: a rider at 100 gets them from 130. The id is
            // passed as a function, so the spawner can draw it anew, and the + 1 keeps LastMonster
            // in reach of an exclusive upper bound.
            MonsterLine.Spawn(rider.Owner.Position.X + MonsterLead, monsterCount, static () => Dice.Range(FirstMonster, LastMonster + 1));
        }
    }

    [Option(RunPage, "스턴트 추가", 11)]
    public void AddStunt() => Rider?.AddAction(stuntType);
}
