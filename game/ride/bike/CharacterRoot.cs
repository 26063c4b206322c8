namespace Rimfall.Ride;

/// <summary>A character model on a bike: its animation, the sensor on its head and the muzzle of its weapon.</summary>
public sealed class CharacterRoot : Component
{
    /// <summary>Above the tracks of riding and shooting.</summary>
    private const int MoodTrack = 2;

    [Authored] private SceneObject? attackRoot;

    private Skeleton skeleton = null!;
    private bool hasFinalPose;

    public SkeletonAnimationHandler SkeletonAnimationHandler { get; private set; } = null!;

    public TriggerEventHandler TriggerEventHandler { get; private set; } = null!;

    public SceneObject AttackRoot => attackRoot ?? Owner;

    public void Cheer() => React("Cheer");

    public void Flinch() => React("Hurt");

    /// <summary>Celebrates or slumps, and stays so.</summary>
    public void ShowOutcome(bool won)
    {
        hasFinalPose = true;
        skeleton.Player.Set(MoodTrack, skeleton.Data!.Find(won ? "action" : "lose")!, loop: false);
    }

    protected override void OnCreated()
    {
        skeleton = Require<Skeleton>();
        SkeletonAnimationHandler = Require<SkeletonAnimationHandler>();
        TriggerEventHandler = Require<TriggerEventHandler>();
    }

    private void React(string animation)
    {
        if (!hasFinalPose)
        {
            skeleton.Player.PlayOver(MoodTrack, animation);
        }
    }
}
