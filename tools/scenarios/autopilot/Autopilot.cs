using Engine.Headless;
using Rimfall.Ride;

namespace Rimfall.Playtest;

/// <summary>
/// Rides as a player does, with the two pedal keys and the ultimate key. It reads the game's state and never writes it.
/// It spins while a whole turn fits into the flight, and otherwise lines the bike up with the slope where it will land.
/// </summary>
public sealed class Autopilot(Driver game)
{
    public const Key Gas = Key.D;
    public const Key Brake = Key.A;
    public const Key Ultimate = Key.Space;

    private const float FullTurn = 360;

    /// <summary>The pedals take this long to steer fully, and as long to let go.</summary>
    private const float PedalLag = 0.1f;

    private const float LevelEnough = 7;

    /// <summary>On the road, a tilt below this rights itself.</summary>
    private const float SafeTilt = 25;

    private readonly HashSet<Key> held = [];

    /// <summary>False rides on without stunts, as a cautious beginner would.</summary>
    public bool Spins { get; init; } = true;

    /// <summary>False presses nothing at all, as a player who only watches.</summary>
    public bool Presses { get; init; } = true;

    /// <summary>Seconds kept in hand for levelling out after a spin; less is bolder.</summary>
    public float SafetyMargin { get; init; } = 0.22f;

    /// <summary>Sets the keys for the situation and runs one frame.</summary>
    public void Step()
    {
        if (Presses && InGameManager.Instance is { IsEnd: false, Player: { } rider } run)
        {
            var steering = Steer(rider, run.MoveInput);
            Set(Gas, steering > 0);
            Set(Brake, steering < 0);
            Set(Ultimate, rider.IsUsableUltimateSkill && !held.Contains(Ultimate));
        }
        else
        {
            LetGo();
        }

        game.Step();
    }

    /// <summary>Rides until the condition holds or the seconds are up, and lets go of the keys. True when it held.</summary>
    public bool RideUntil(Func<bool> condition, float within)
    {
        for (var frames = within / Driver.FrameTime; frames > 0 && !condition(); frames--)
        {
            Step();
        }

        LetGo();
        return condition();
    }

    public void LetGo()
    {
        Set(Gas, false);
        Set(Brake, false);
        Set(Ultimate, false);
    }

    /// <summary>Positive for gas, which turns the bike clockwise.</summary>
    private int Steer(PlayerController rider, float input)
    {
        // Pedal presses during the intro are lost, and a key that is already down is not pressed again.
        if (CameraController.Instance is { IsCameraMoving: true } || rider.IsMoveStopped)
        {
            return 0;
        }

        var turnRate = rider.Stat(Kinds.StatType.RotateSpeed);
        var coasted = rider.Owner.Rotation - (turnRate * input * MathF.Abs(input) * PedalLag / 2);
        if (!rider.IsFlying)
        {
            return Towards(Scalar.DeltaAngle(rider.GetTerrainLandingAngle(), coasted), SafeTilt);
        }

        var landing = Flight.Predict(rider.Owner.Position.XY(), rider.Velocity);
        var tilt = Scalar.DeltaAngle(landing.Slope, coasted);

        // Backwards, because a bike leaves a crest nose up and so is part of the way round already.
        var restOfTurn = tilt < -LevelEnough * 2 ? -tilt : FullTurn - tilt;
        return Spins && (restOfTurn / turnRate) + SafetyMargin < landing.Seconds ? -1 : Towards(tilt, LevelEnough);
    }

    private static int Towards(float tilt, float tolerance) => MathF.Abs(tilt) > tolerance ? MathF.Sign(tilt) : 0;

    private void Set(Key key, bool down)
    {
        if (down && held.Add(key))
        {
            game.Hold(key);
        }
        else if (!down && held.Remove(key))
        {
            game.Release(key);
        }
    }
}
