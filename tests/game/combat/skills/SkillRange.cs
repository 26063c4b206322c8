namespace Rimfall.Tests.Combat;

/// <summary>A real run of the first stage, under way, as a firing range: no fuel burns and targets stand where they are put.</summary>
public sealed class SkillRange : IDisposable
{
    public const float Tough = 1_000_000;

    private const int Bruiser = 10002;

    public SkillRange(CharacterType character = CharacterType.Ironlead)
    {
        Game.GetReady();
        Dice.Seed(7);
        UserDataManager.AddCharacter((int)character);
        UserDataManager.SelectCharacter((int)character);
        var run = Game.StartRun(1);
        Rider = run.Player!;
        Game.RunUntil(() => run.IsTicking && Rider.CurrentDistance > 5 && !CameraController.Current.IsCameraMoving);
        Rider.FuelConsumptionRate = 0;
    }

    public GameDriver Game { get; } = new();

    public PlayerController Rider { get; }

    public SkillManager Skills => Rider.Skills;

    public static float Lost(MonsterController target) => target.MaxHealth - target.CurrentHealth;

    /// <summary>Takes the rider's skills away and holds it level above the road, so that only what a test does happens.</summary>
    public SkillRange Hover()
    {
        Skills.RemoveSkills();
        Rider.StopMove();
        var x = Rider.CurrentDistance;
        Rider.Owner.Position = new Vector3(x, Enumerable.Range(0, 20).Max(ahead => Ground.HeightAt(x + ahead)) + 2, 0);
        Rider.Owner.Rotation = 0;
        var body = Rider.Require<Body>();
        body.FreezePosition = true;
        body.FreezeRotation = true;
        Game.Step(2);
        return this;
    }

    /// <summary>A target whose centre is level with the hovering rider's guns.</summary>
    public MonsterController PutInLine(float ahead, float health = Tough) => Put(Rider.CenterPosition + new Vector3(ahead, -1, 0), health);

    public MonsterController PutOnRoad(float ahead, float health = Tough) =>
        Put(new Vector3(Rider.CurrentDistance + ahead, Ground.HeightAt(Rider.CurrentDistance + ahead), 0), health);

    public T Grant<T>() where T : SkillBase
    {
        Skills.AddSkill((int)Enum.Parse<SkillType>(typeof(T).Name));
        return Rider.Require<T>();
    }

    /// <summary>Puts a skill that no type names, and that the manager therefore cannot grant, on the rider.</summary>
    public T Untyped<T>(Data.Skill row, int level = 1)
        where T : SkillBase, new()
    {
        var skill = Rider.Owner.Add<T>();
        skill.OwnerUnit = Rider;
        skill.SkillData = row;
        skill.level = level;
        skill.OnChangedSkillData();
        return skill;
    }

    public void Count(StuntType stunt, int times = 1)
    {
        for (var i = 0; i < times; i++)
        {
            Rider.StuntTracker.RecordStunt(stunt);
        }
    }

    public void FillGauge() => Rider.UltimateSkillMana = Rider.MaxUltimateSkillMana;

    public void Dispose() => Game.Dispose();

    private static MonsterController Put(Vector3 position, float health)
    {
        var monster = ObjectManager.Current.SpawnCreature<MonsterController>(Bruiser, position)!;
        monster.SetInfo(Bruiser, 1);
        monster.Owner.LocalScale = Vector3.One;
        monster.Require<Body>().FreezePosition = true;
        monster.unitStats.StatEntries.Single(entry => entry.StatType == StatType.MoveSpeed).Stat.PercentageModifier = -1;
        monster.unitStats.SetBaseValue(StatType.RotateSpeed, 0);
        monster.MaxHealth = health;
        monster.CurrentHealth = health;
        return monster;
    }
}
