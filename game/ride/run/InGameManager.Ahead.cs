using Rimfall.Data;

namespace Rimfall.Ride;

// What a run's set-up readies while the loading screen still covers the scene, so that nothing of it waits for a file or for
// pixels in the frame in which it first comes into sight.
public sealed partial class InGameManager
{
    /// <summary>
    /// The pools of what the road, its pickups, the waves and the boss bring in the middle of the ride, each with the smallest and
    /// the largest that its objects are shown, against their template.
    /// </summary>
    private static IEnumerable<(string Name, float Smallest, float Largest)> PoolsMetOnTheWay(Stage stage)
    {
        var tables = TableDataManager.Instance;
        var creatures = stage.Wave.SelectMany(id => tables.TryGetWaveData(id, out var wave) ? wave.Monster : []).Append(stage.BossId)
            .Select(id => tables.TryGetCreatureData(id, out var row) ? row : null).OfType<Creature>();
        foreach (var name in TerrainManager.RoadsidePools(stage.StationType).Concat(Loot.Pools))
        {
            yield return (name, 1, 1);
        }

        foreach (var creature in creatures)
        {
            var (smallest, largest) = MonsterController.ScalesOf(creature.ObjectType);
            yield return (creature.PrefabName, smallest, largest);
        }
    }

    /// <summary>
    /// The effects that the ride may show: those that the game names, the skills', the bursts of the creatures and the blasts of
    /// the kegs that the pools bring, the bursts at their own size. A character's own skills come only with a rider who has them.
    /// </summary>
    private IEnumerable<(string Name, float Smallest, float Largest)> EffectsMetOnTheWay(
        IEnumerable<(string Name, float Smallest, float Largest)> pools)
    {
        var tables = TableDataManager.Instance;
        var riders = ObjectManager.Current.AIs.Select(mate => mate.Skills).Prepend(Player!.Skills).ToList();
        var ofCharacters = (tables.TryGetCharacterDatas(out var characters) ? characters : [])
            .SelectMany(character => character.Skill.Append(character.UltimateSkill))
            .Select(id => (SkillType)id)
            .ToHashSet();
        bool IsMet(SkillType? skill) => skill is not { } type || !ofCharacters.Contains(type) || riders.Exists(held => held.ContainsSkill(type));

        var skills = (tables.TryGetSkillDatas(out var rows) ? rows : []).Where(row => IsMet(row.BaseSkillType)).Select(row => row.PrefabName);
        var bursts = pools.Select(pool => ObjectPoolManager.Current.TemplateOf(pool.Name)?.Get<MonsterController>()?.DeathEffect?.Name);
        var blasts = pools.Select(pool => ObjectPoolManager.Current.TemplateOf(pool.Name)?.Get<TNT>())
            .OfType<TNT>()
            .Select(keg => (TNT.Blast, 1f, keg.BlastScale));
        var named = NamedEffects.All.Where(effect => IsMet(effect.Skill)).Select(effect => (effect.Pool, effect.Smallest, effect.Largest)).ToList();
        return named.Concat(blasts).Concat(skills.Concat(bursts)
            .OfType<string>()
            .Where(name => name.Length > 0 && !named.Exists(effect => effect.Pool == name))
            .Distinct()
            .Select(name => (name, 1f, 1f)));
    }

    /// <summary>
    /// With a window, draws once where nobody sees them the riders, what the pools bring, the effects that the ride may show, the
    /// landscape's roadside pictures and the run's screen with its hidden parts, at every size that the ride's camera shows them,
    /// so that their pixels are made now.
    /// </summary>
    private void DrawAhead(List<(string Name, float Smallest, float Largest)> pools)
    {
        if (!Atlas.Current.PreparesAhead || CameraController.Instance is not { } camera)
        {
            return;
        }

        Atlas.Current.ForgetAhead();
        var (nearest, farthest) = camera.RideSizes;
        foreach (var (name, smallest, largest) in pools.Concat(EffectsMetOnTheWay(pools).ToList()))
        {
            if (ObjectPoolManager.Current.TemplateOf(name) is { } template)
            {
                Rehearsal.Draw(template, nearest / largest, farthest / smallest);
            }
        }

        foreach (var rider in ObjectManager.Current.AIs.Select(mate => mate.Owner).Prepend(Player!.Owner))
        {
            Rehearsal.Draw(rider, nearest, farthest);
        }

        if (TerrainManager.Current.Background is { } landscape)
        {
            foreach (var (sprite, largest) in TerrainManager.RoadsideSprites(landscape))
            {
                Rehearsal.Draw(sprite, nearest / largest, farthest);
            }
        }

        if (UI_InGameScene is { } screen)
        {
            Rehearsal.DrawWidgets(screen.Owner);
        }
    }
}
