/*
 * Wires six buttons once, on creation: two set a flag that the frame update reads to spin the
 * wheels, and four send a state through Play to the characters. Wheels and animations are
 * independent, so a run can play over still wheels.
 */
namespace Rimfall.Foundation;

/// <summary>Drives the developer scene for trying the riders' animations.</summary>
public sealed class TestScene : Component
{
    private const float WheelDegreesPerSecond = -1000;

    [Authored] private UIButton onButton = null!;
    [Authored] private UIButton offButton = null!;
    [Authored] private UIButton idleButton = null!;
    [Authored] private UIButton runButton = null!;
    [Authored] private UIButton jumpButton = null!;
    [Authored] private UIButton attackButton = null!;
    [Authored] private SceneObject[] wheelObject = [];
    [Authored] private SkeletonAnimationHandler[] allCharacterSkeletonHandler = [];

    private bool isWheelOn;

    protected override void OnCreated()
    {
        onButton.onClick += () => isWheelOn = true;
        offButton.onClick += () => isWheelOn = false;
        idleButton.onClick += () => Play(PlayerState.Idle);
        runButton.onClick += () => Play(PlayerState.Run);
        jumpButton.onClick += () => Play(PlayerState.Jump);
        attackButton.onClick += () => Play(PlayerState.Attack);
    }

    protected override void OnFrame()
    {
        foreach (var wheel in wheelObject)
        {
            if (isWheelOn && wheel.Active)
            {
                // Scaled by frame time, so the speed does not depend on frame rate: a 0.02 s frame
                // turns the wheel by -20 degrees.
                wheel.LocalRotation += WheelDegreesPerSecond * Clock.Delta;
            }
        }
    }

    private void Play(PlayerState state)
    {
        var isAttack = state == PlayerState.Attack;
        foreach (var handler in allCharacterSkeletonHandler.Where(handler => handler.Owner.Active))
        {
            // The state's enum name is the lookup key, so renaming a PlayerState member changes
            // what is asked for. Attack passes 1 and true; the others pass 0 and false.
            handler.PlayAnimationForState(state.ToString(), isAttack ? 1 : 0, isAttack);
        }
    }
}
