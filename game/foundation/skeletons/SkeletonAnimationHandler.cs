namespace Rimfall.Foundation;

/// <summary>
/// Plays a skeleton's animations by state name, with transitions and one-shots, and forwards its events to bound
/// actions.
/// </summary>
public sealed class SkeletonAnimationHandler : Component
{
    [Authored] private Skeleton skeletonAnimation = null!;
    [Authored] private List<StateNameToAnimationReference> statesAndAnimations = [];
    [Authored] private List<AnimationTransition> transitions = [];
    [Authored] private List<AnimationEvent> events = [];

    /// <summary>The looping animation that the skeleton returns to after a one-shot.</summary>
    public SkeletonAnimation? TargetAnimation { get; private set; }

    private SkeletonPlayer Player => skeletonAnimation.Player;

    public static int StringToHash(string text) => text.GetHashCode(StringComparison.Ordinal);

    /// <summary>Plays the state's animation; a state that is not listed changes nothing.</summary>
    public void PlayAnimationForState(string stateShortName, int layerIndex, bool oneshot = false, float speed = 1) =>
        PlayAnimationForState(StringToHash(stateShortName), layerIndex, oneshot, speed);

    public void PlayAnimationForState(int shortNameHash, int layerIndex, bool oneshot = false, float speed = 1)
    {
        if (GetAnimationForState(shortNameHash) is not { } animation)
        {
            return;
        }

        if (oneshot)
        {
            PlayOneShot(animation, layerIndex, speed);
        }
        else
        {
            PlayNewAnimation(animation, layerIndex, speed);
        }
    }

    public SkeletonAnimation? GetAnimationForState(string stateShortName) => GetAnimationForState(StringToHash(stateShortName));

    public SkeletonAnimation? GetAnimationForState(int shortNameHash) =>
        Resolve(statesAndAnimations.Find(state => StringToHash(state.stateName) == shortNameHash)?.animation);

    /// <summary>
    /// Loops <paramref name="target"/>, after the transition from the track's present animation when there is one.
    /// </summary>
    public void PlayNewAnimation(SkeletonAnimation target, int layerIndex, float speed = 1)
    {
        if (FindTransition(Player.Current(layerIndex), target) is { } transition)
        {
            Player.Set(layerIndex, transition, loop: false, speed);
            Player.Queue(layerIndex, target, loop: true, delay: 0, speed);
        }
        else
        {
            Player.Set(layerIndex, target, loop: true, speed);
        }

        TargetAnimation = target;
    }

    /// <summary>Plays an animation once and returns to the target, if one was ever set.</summary>
    public void PlayOneShot(SkeletonAnimation oneShot, int layerIndex, float speed = 1)
    {
        Player.Set(layerIndex, oneShot, loop: false, speed);
        if (FindTransition(oneShot, TargetAnimation) is { } transition)
        {
            Player.Queue(layerIndex, transition, loop: false, delay: 0, speed);
        }

        if (layerIndex > 0)
        {
            Player.QueueEmpty(layerIndex, mix: 0, delay: oneShot.Duration);
        }

        if (TargetAnimation is not null)
        {
            Player.Queue(0, TargetAnimation, loop: true, delay: oneShot.Duration, speed);
        }
    }

    /// <summary>Binds the action to a listed event, replacing the action before.</summary>
    public void AddEvent(string eventName, Action? action) => FindEvent(eventName)?.action = action;

    public void SetColor(Color color) => skeletonAnimation.Color = color;

    public void SetFlip(float horizontal)
    {
        if (horizontal != 0)
        {
            skeletonAnimation.FlipX = horizontal < 0;
        }
    }

    protected override void OnCreated() => Player.EventRaised += OnAnimationEvent;

    protected override void OnDestroyed() => Player.EventRaised -= OnAnimationEvent;

    private void OnAnimationEvent(string eventName) => FindEvent(eventName)?.action?.Invoke();

    private AnimationEvent? FindEvent(string eventName) => events.Find(entry => entry.eventName == eventName);

    private SkeletonAnimation? FindTransition(SkeletonAnimation? from, SkeletonAnimation? to) =>
        Resolve(transitions.Find(entry => entry.from == from?.Name && entry.to == to?.Name)?.transition);

    private SkeletonAnimation? Resolve(string? animation) => animation is null ? null : skeletonAnimation.Data?.Find(animation);

    /// <summary>A state and its animation. A template gives a single name when the two are the same.</summary>
    public sealed class StateNameToAnimationReference
    {
        public string stateName = null!;
        public string animation = null!;

        public static StateNameToAnimationReference Parse(string name) => new() { stateName = name, animation = name };
    }

    /// <summary>The animation played between two others.</summary>
    public sealed class AnimationTransition
    {
        public string from = null!;
        public string to = null!;
        public string transition = null!;
    }

    /// <summary>An event of the skeleton that an action can be bound to. A template gives its name.</summary>
    public sealed class AnimationEvent
    {
        public string eventName = null!;
        internal Action? action;

        public static AnimationEvent Parse(string name) => new() { eventName = name };
    }
}
