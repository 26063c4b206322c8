namespace Engine.Animation;

/// <summary>Animations that several skeletons include. Keys for bones that a figure lacks are skipped.</summary>
public sealed class AnimationSet : Asset
{
    [Authored] internal Dictionary<string, WrittenAnimation> Animations { get; set; } = [];
}
