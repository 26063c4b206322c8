/*
 * Checks the attacks and ultimates that belong to the playable characters. Each test starts a
 * SkillRange, for a given character or the default one, and either lets the rider drive on or
 * holds it with Hover, which also takes its skills away. Ultimates are tried by filling the gauge
 * and pressing Space or calling the skill, and a gauge that has been spent is the sign that one
 * fired.
 */
namespace Rimfall.Tests.Combat;

public sealed class CharacterSkillTests
{
    [Theory]
    [InlineData(CharacterType.Ironlead)]
    [InlineData(CharacterType.Jackie)]
    [InlineData(CharacterType.GhostAsh)]
    [InlineData(CharacterType.LadySmile)]
    public void ARidingCharacterKillsFromItsAttackAnimation(CharacterType character)
    {
        using var range = new SkillRange(character);
        var rider = range.Rider;
        var target = range.PutOnRoad(ahead: 30, health: 10);
        var wasAliveAtTheSwing = false;
        var gapAtDeath = 0f;
        // Measured at the moment of death, since both rider and target may have moved by the time
        // the run stops.
        target.OnDeadEvent = () => gapAtDeath = target.Owner.Position.X - rider.CurrentDistance;

        var stoodLastFrame = true;
        rider.GetInChildren<Skeleton>()!.Player.EventRaised += name => wasAliveAtTheSwing |= name == "attack" && stoodLastFrame;
        // The condition also stores whether the target stood in this frame, and the event handler
        // reads that in the next one. An "attack" event thus counts only if the target was still
        // there when last looked at.
        range.Game.RunUntil(() => !(stoodLastFrame = target.IsValid()), within: 4);

        Assert.True(wasAliveAtTheSwing);
        Assert.True(gapAtDeath > 2.5f, $"Rammed, not attacked: the gap was {gapAtDeath}.");
    }

    [Theory]
    [InlineData(CharacterType.Jackie)]
    [InlineData(CharacterType.GhostAsh)]
    [InlineData(CharacterType.LadySmile)]
    public void AnUltimateNeedsTheWholeGaugeAndKills(CharacterType character)
    {
        using var range = new SkillRange(character);
        var rider = range.Rider;
        rider.GetInChildren<SkeletonAnimationHandler>()!.AddEvent("attack", null);
        rider.Ghost(null, 10);
        var targets = Enumerable.Range(1, 12).Select(i => range.PutOnRoad(ahead: 7 * i, health: 10)).ToList();
        var kills = 0;
        targets.ForEach(target => target.OnDeadEvent = () => kills++);

        // One point short of full, the key press must leave the gauge untouched.
        rider.UltimateSkillMana = rider.MaxUltimateSkillMana - 1;
        var gauge = rider.UltimateSkillMana;
        range.Game.Press(Key.Space);
        Assert.Equal(gauge, rider.UltimateSkillMana);

        range.FillGauge();
        range.Game.Press(Key.Space);
        Assert.Equal(0, rider.UltimateSkillMana);
        range.Game.RunUntil(() => kills > 0, within: 2);
        // An ultimate may hold the rider while it plays, but must have given back movement and
        // rotation by the first kill.
        Assert.False(rider.IsMoveStopped);
        Assert.False(rider.Require<Body>().FreezeRotation);
    }

    [Fact]
    public void ReedsUltimateIsTheIronBoost()
    {
        using var range = new SkillRange();
        // Taken before any boost, as the speed that the ultimate has to beat by more than 5.
        var speed = range.Rider.Velocity.X;
        range.Rider.Boost(0.1f, 100);
        range.FillGauge();

        range.Game.Press(Key.Space);
        range.Game.Run(1.5f);

        Assert.True(range.Rider.IsPlayingBoost);
        Assert.True(range.Rider.Owner.Child("IronBoost")!.Active);
        Assert.True(range.Rider.Velocity.Length() > speed + 5);
    }

    [Fact]
    public void TheUltimateButtonDoesNothingWithoutAnUltimate()
    {
        // Hover removes the skills, the ultimate among them, so the full gauge has nothing to be
        // spent on and must stay full.
        using var range = new SkillRange().Hover();
        range.FillGauge();

        range.Game.Press(Key.Space);

        Assert.True(range.Rider.IsUsableUltimateSkill);
    }

    [Fact]
    public void MirasUltimateWaitsForALandingBeforeItFiresAgain()
    {
        using var range = new SkillRange(CharacterType.LadySmile).Hover();
        var ultimate = range.Grant<LadySmileUltimateSkill>();
        // Refills the gauge before each try, so a refusal can only come from the skill itself. A
        // gauge that is no longer usable means that it fired.
        bool Fires()
        {
            range.FillGauge();
            ultimate.ActivateSkill();
            return !range.Rider.IsUsableUltimateSkill;
        }

        Assert.True(Fires());
        Assert.False(Fires());
        // ResetSkills lifts the block that made the second try fail.
        range.Skills.ResetSkills();
        Assert.True(Fires());
    }
}
