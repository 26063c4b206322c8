using Rimfall.Ride;

namespace Rimfall.Playtest;

/// <summary>How long a jump will last, and the slope on which it ends.</summary>
internal readonly record struct Flight(float Seconds, float Slope)
{
    private const float Gravity = 9.8f;
    private const float TimeStep = 0.02f;
    private const float LongestFlight = 8;

    /// <summary>Follows the free fall until it meets the road.</summary>
    public static Flight Predict(Vector2 position, Vector2 velocity)
    {
        var seconds = 0f;
        do
        {
            seconds += TimeStep;
            velocity.Y -= Gravity * TimeStep;
            position += velocity * TimeStep;
        }
        while (seconds < LongestFlight && position.Y > Ground.HeightAt(position.X));

        return new Flight(seconds, Ground.AngleAt(position.X));
    }
}
