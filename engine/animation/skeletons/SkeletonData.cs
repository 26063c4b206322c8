/*
 * Binds written animations, its own and those of included sets, to the bones of one figure when
 * the asset loads. Find then looks up the bound results by name, as do the default and ambient
 * entries.
 */
namespace Engine.Animation;

/// <summary>A figure and the animations it can play.</summary>
public sealed class SkeletonData : Asset
{
    [Authored] private List<AnimationSet> include = [];
    [Authored] private Dictionary<string, WrittenAnimation> animations = [];
    [Authored] private YamlValue? @default;
    [Authored] private List<YamlValue> ambient = [];
    private Dictionary<string, SkeletonAnimation> bound = [];

    /// <summary>The seconds over which one animation fades into the next.</summary>
    [Authored] public float Mix { get; private set; } = 0.12f;

    public SkeletonAnimation? DefaultAnimation { get; private set; }

    [Authored] internal Figure Art { get; private set; } = null!;

    internal SkeletonAnimation[] AmbientAnimations { get; private set; } = [];

    public SkeletonAnimation? Find(string name) => bound.GetValueOrDefault(name);

    protected internal override void OnLoaded()
    {
        // Only this asset's own keys must match a bone. Included sets are shared between figures,
        // so they are not checked here.
        foreach (var (key, value) in animations.Values.SelectMany(animation => animation.Keys))
        {
            if (WrittenAnimation.SlotsOf(key, value, Art) is [])
            {
                throw value.Error($"{Art.Path} has no bone for '{key}'");
            }
        }

        // Included versions of a name come before this asset's own, and Bind receives the whole
        // group in that order.
        bound = include.SelectMany(set => set.Animations).Concat(animations)
            .GroupBy(entry => entry.Key, entry => entry.Value)
            .ToDictionary(versions => versions.Key, versions => WrittenAnimation.Bind(versions.Key, versions, Art));
        // Names are resolved last because Named searches the bound animations.
        DefaultAnimation = @default is null ? null : Named(@default);
        AmbientAnimations = [.. ambient.Select(Named)];
    }

    private SkeletonAnimation Named(YamlValue name) => Find(name.Text) ?? throw name.Error($"there is no animation '{name.Text}'");
}
