/*
 * Pairs a stunt type with the scene object that depicts it and fades that object's animator to the
 * stunt's state; SetAnimator has to run before PlayAnimation, which does nothing while anim is
 * null.
 */
namespace Rimfall.UI.InGame;

/// <summary>The face that a badge of the stunt log wears for one stunt.</summary>
public sealed class StuntObject
{
    public StuntType stuntType;
    public SceneObject gameObject = null!;
    public Animator? anim;

    public void SetAnimator() => anim = gameObject.Get<Animator>();

    public void PlayAnimation(StuntType stunt)
    {
        if (StateOf(stunt) is { } state)
        {
            anim?.FadeTo(state);
        }
    }

    /// <summary>
    /// A stunt without a state of its own gives null, and PlayAnimation then starts no fade.
    /// </summary>
    private static string? StateOf(StuntType stunt) => stunt switch
    {
        StuntType.Wheelie => "Stunts_Wheelie",
        StuntType.Jackknife => "Stunts_JackKnife",
        StuntType.FrontSpin => "Stunts_Frontspin",
        StuntType.BackSpin => "Stunts_Backspin",
        StuntType.Flying => "Stunts_Flying",
        StuntType.HighJump => "Stunts_Highjump",
        StuntType.Down => "Stunts_PowerLanding",
        _ => null,
    };
}
