/*
 * Checks ordinary monsters, from walking and reuse to death and drops, together with the kegs and
 * cash vehicles that share the road with them. Each test sets up an Arena, spawns or places its
 * objects, damages them directly and steps the game to let delayed effects happen. Results are
 * read from the run's score and earnings, from the object manager's lists and from Out, which is
 * compared with the expected number of drops or effects.
 */
using Rimfall.Tests.Ride;
using static Rimfall.Tests.Combat.Arena;

namespace Rimfall.Tests.Combat;

public sealed class MonsterTests
{
    [Fact]
    public void EveryMonsterWalksOrHoversAlongTheHillsAcrossASegmentJoin()
    {
        using var arena = new Arena();
        TerrainManager.Current.Init([TerrainType.Hilly], []);
        int[] ids = [10001, 10002, 10003, 10004, 10005, 10006];
        var monsters = ids.Select(id => Spawn<MonsterController>(id, 90)).ToList();

        arena.Game.Run(4);

        Assert.All(monsters, monster =>
        {
            var place = monster.Owner.Position;
            // In 4 seconds a monster has to cover between 3.2 and 4.1 times its speed; the slack
            // at the lower end leaves room for the slopes.
            Assert.InRange(place.X - 90, 0.8f * 4 * monster.Stat(StatType.MoveSpeed), 4.1f * monster.Stat(StatType.MoveSpeed));
            // Flying monsters keep their position on the ground too. Only their centre is raised,
            // by more than 4, and they stay level while walkers tilt to within 12 degrees of the
            // slope.
            Assert.Equal(Ground.HeightAt(place.X), place.Y, 0.3f);
            Assert.Equal(monster.IsFlying ? 0 : Ground.AngleAt(place.X), monster.Owner.Rotation, monster.IsFlying ? 0 : 12f);
            Assert.Equal(monster.IsFlying, monster.CenterPosition.Y - place.Y > 4);
        });
    }

    [Fact]
    public void AReusedMonsterStartsAfreshAtItsLevel()
    {
        using var arena = new Arena();
        var first = Spawn<MonsterController>(Gnasher, 60);
        var row = first.CreatureData!;
        // Each round kills the monster and expects the pool to hand back the same object. Ten
        // lives in a row would show any stat that piles up from one to the next.
        for (var life = 0; life < 10; life++)
        {
            first.OnDamaged(null, first.MaxHealth);
            Assert.Same(first, Spawn<MonsterController>(Gnasher, 60, level: 3));
        }

        // Level 3 means two increments on top of the base value, however many lives came before.
        Assert.Equal(row.BaseMaxHp + (2 * row.IncMaxHp), first.CurrentHealth);
        Assert.Equal(row.BaseAtkPower + (2 * row.IncAtkPower), first.Stat(StatType.Attack));
        Assert.InRange(first.Stat(StatType.MoveSpeed), row.BaseMoveSpeed, row.BaseMoveSpeed + 2);
    }

    [Theory]
    [InlineData(false, 10)]
    [InlineData(true, 0)]
    public void AMonsterDiesOnceAndPaysOnlyWhileTheRunLasts(bool isEnded, int pay)
    {
        const int Bruiser = 10002;
        using var arena = new Arena();
        var monster = Spawn<MonsterController>(Bruiser, 60);
        var score = arena.Run.Score;
        arena.Run.IsEnd = isEnded;

        monster.OnDamaged(arena.Rider, monster.MaxHealth);
        // The second blow lands on a monster that is already dead, and must not pay, count or drop
        // anything again.
        monster.OnDamaged(arena.Rider, monster.MaxHealth);

        // Score and gold stay at 0 once the run has ended, but the kill is still counted and the
        // fuel still drops.
        Assert.Equal((pay, pay, 1), (arena.Run.Score - score, arena.Run.Earned(ItemKind.Gold), arena.Run.Missions.KillMonsterCount));
        Assert.Equal(monster.CreatureData!.DropFuelCount, Out("Fuel"));
        Assert.Equal((1, 1), (Out("Fx_Common_Death01"), Out("Fx_Death_Bruiser")));
        Assert.DoesNotContain(monster, ObjectManager.Current.Monsters);
    }

    [Fact]
    public void FuelDroppedAtAMonstersFeetStaysOnTheRoad()
    {
        using var arena = new Arena();
        var monsters = Enumerable.Range(0, 20).Select(i => Spawn<MonsterController>(Gnasher, 60 + (3 * i))).ToList();
        arena.Game.Run(0.5f);

        // The monsters stand 3 units apart from 60 on, so the cans fall on twenty different spots
        // of the road.
        monsters.ForEach(monster => monster.OnDead());
        arena.Game.Run(3);

        Assert.Equal(20, ObjectManager.Current.DropItems.Count(can => can.Owner.Position.Y > -0.5f));
    }

    [Fact]
    public void AMonsterWhoseRoadWasTakenAwayGoesBackToItsPool()
    {
        using var arena = new Arena();
        var monster = Spawn<MonsterController>(Gnasher, 40);

        // Far enough for its segment to be in the middle of the road again, with others after it.
        foreach (var x in (float[])[160, 210, 260, 310])
        {
            arena.Run.ParkAt(x);
            arena.Game.Step(2);
        }

        arena.Game.RunUntil(() => !monster.IsValid(), within: 3);
    }

    [Fact]
    public void AKegKillsMonstersAndSetsOffTheNextKegButSparesTheRider()
    {
        using var arena = new Arena();
        var near = Place(DestructibleObjectType.TNT, 28);
        var next = Place(DestructibleObjectType.TNT, 44);
        var monster = Spawn<MonsterController>(Gnasher, 52);
        var riderHits = 0;
        arena.Rider.OnDamagedEvent += (_, _) => riderHits++;

        near.OnDamaged(null, 500);
        near.OnDamaged(null, 500);
        // The kegs go off one after the other. At 0.45 seconds the first is gone and the second is
        // dying, while the monster at 52 still stands; by 0.75 seconds the second keg and the
        // monster are gone too.
        arena.Game.Run(0.45f);
        Assert.Equal((false, CreatureState.Dead, true), (near.IsValid(), next.CreatureState, monster.IsValid()));
        arena.Game.Run(0.3f);

        Assert.Equal((false, false, 0), (next.IsValid(), monster.IsValid(), riderHits));
    }

    [Fact]
    public void ACashVehicleShedsACoinForEveryTwentyDamageAndPaysItsWholeLoad()
    {
        using var arena = new Arena();
        var van = Place(DestructibleObjectType.CashVehicle, 26);
        // The wide magnet brings the coins to the rider, so that the last check can count them as
        // earned.
        arena.Rider.unitStats.SetBaseValue(StatType.ItemMagnetDistance, 100);

        // Damage adds up between blows: 45 gives two coins and leaves 5 over, and 15 more makes
        // 60, which gives the third. The killing blow sheds the rest, 12 in all, and the blow
        // after it adds none.
        van.OnDamaged(null, 45);
        Assert.Equal(2, Out("Gold"));
        van.OnDamaged(null, 15);
        Assert.Equal(3, Out("Gold"));
        van.OnDamaged(null, 1000);
        van.OnDamaged(null, 1000);
        Assert.Equal(12, Out("Gold"));
        arena.Game.Run(1);

        Assert.Equal(200, arena.Run.Earned(ItemKind.Gold));
    }
}
