/*
 * Checks that skeletons, picked by name prefix, have the animations and attack events listed for
 * their family, and that bikes' front wheels keep one width.
 */
namespace Rimfall.Tests.Content;

public sealed class CastTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each case, so each has its own game.
    /// </summary>
    private readonly GameDriver app = new();

    public void Dispose() => app.Dispose();

    [Theory]
    [InlineData("Unit_", "Idle Run Jump Attack Cheer Hurt action lose", "Attack", 1)]
    [InlineData("Unit_Ironlead", "Attack_2", "Attack_2", 2)]
    [InlineData("Figure_", "Idle action lose", "action", 0)]
    [InlineData("Monster_", "Walk Hit", "Walk", 0)]
    [InlineData("MidBoss_", "Walk Hit Wheel Attack", "Attack", 1)]
    [InlineData("Boss", "Walk Hit Attack", "Walk", 0)]
    public void EverySkeletonHasWhatTheGamePlaysOnIt(string family, string animations, string attack, int blows)
    {
        var skeletons = Resources.LoadAll<SkeletonData>("Skeletons").FindAll(data => data.Name.StartsWith(family, StringComparison.Ordinal));
        // Assert.All passes on an empty list, so a prefix that matches nothing must fail here.
        Assert.NotEmpty(skeletons);
        Assert.All(skeletons, data =>
        {
            Assert.NotNull(data.DefaultAnimation);
            Assert.All(animations.Split(' '), name => Assert.NotNull(data.Find(name)));
            Assert.Equal(blows, data.Find(attack)!.CountOf("attack"));
        });
    }

    /// <summary>
    /// Widths from 1.085 to 1.115 pass.
    /// </summary>
    [Fact]
    public void EveryBikesWheelsAreTheSizeThatTheRideIsTunedFor() => Assert.All(Resources.List(typeof(Sprite), "Sprites/Bikes"), bike =>
        Assert.Equal(1.1f, Resources.Load<Sprite>($"{bike}#frontWheel")!.Bounds.Width, 0.015f));
}
