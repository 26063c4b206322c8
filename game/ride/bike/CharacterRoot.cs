namespace Rimfall.Ride;

/// <summary>A character model on a bike: its animation, the sensor on its head and the muzzle of its weapon.</summary>
public sealed class CharacterRoot : Component
{
    [Authored] private SceneObject? attackRoot;

    public SkeletonAnimationHandler SkeletonAnimationHandler { get; private set; } = null!;

    public TriggerEventHandler TriggerEventHandler { get; private set; } = null!;

    public SceneObject AttackRoot => attackRoot ?? Owner;

    protected override void OnCreated()
    {
        SkeletonAnimationHandler = Require<SkeletonAnimationHandler>();
        TriggerEventHandler = Require<TriggerEventHandler>();
    }
}
