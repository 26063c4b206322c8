/*
 * Drives the in-run skill widgets through a RunScreen and judges them by the widget tree, the
 * rider and Clock.Scale, which tells a paused, slowed or running game apart. Each test builds its
 * own ride and disposes of it at the end. For the repair shop, Offering first builds a ride around
 * a small appearance table, and OpenShop then opens the popup for that ride's rider and lets it
 * settle. The other tests add a single widget by its path, or use the screen itself, and move time
 * on by hand.
 */
using Rimfall.Foundation;
using Rimfall.Kinds;
using Rimfall.UI.InGame;

namespace Rimfall.Tests.UI.InGame;

public class SkillScreenTests
{
    /// <summary>
    /// Rows given to Offering must keep this column order. In "3,C,20302,20301,,true,false,1" the
    /// 20301 is the condition skill and the pool is left empty.
    /// </summary>
    private const string Header = "Id,StringId,SkillId,ConditionSkills,SkillPool,IsDuplication,IsStunt,Weight";
    private const SkillType Bomb = (SkillType)10401;

    [Fact]
    public void The_repair_shop_offers_what_there_is_and_grants_the_first_choice()
    {
        // The third row needs a skill that the rider lacks, the fourth one that it already holds.
        using var ride = Offering("1,A,10401,,,false,false,1", "2,B,10501,,,false,false,1", "3,C,20302,20301,,true,false,1",
            "4,D,30101,,,false,false,1");
        // A negative amount takes fuel away, which leaves room below the maximum for the five
        // percent checked at the end.
        ride.Rider.Refuel(-200);
        var fuel = ride.Rider.CurrentHealth;
        var shop = OpenShop(ride);
        // Escape must not close the shop, because the cards are read and clicked after it.
        ride.Game.Press(Key.Escape);
        // Sorting by id makes cards[0] the 10401 card, whatever order the shop lays them out in.
        var cards = shop.GetAllInChildren<UI_RepairShopSkillSlot>().OrderBy(card => card.SkillId).ToList();
        Assert.Equal([10401, 10501], cards.Select(card => card.SkillId));

        ride.Game.Click(cards[0]);
        // Only the first click may count: this one comes right after it, and the rider must end up
        // without 10501.
        ride.Game.Click(cards[1]);
        ride.Game.Run(1);
        // A second after the choice the game still stands still. It moves again only once the shop
        // has closed, so the pause has to outlast the closing.
        Assert.Equal(0, Clock.Scale);
        ride.Game.RunUntil(() => !shop.IsOpen, within: 1);
        Assert.True(Clock.Scale > 0);
        Assert.True(ride.Rider.Skills.ContainsSkill(Bomb));
        Assert.False(ride.Rider.Skills.ContainsSkill((SkillType)10501));
        // The visit also gives five percent of the maximum on top of the fuel noted before the
        // shop opened. With a maximum of 1000 that would be 50, give or take 1.
        Assert.Equal(fuel + (ride.Rider.MaxHealth * 0.05f), ride.Rider.CurrentHealth, 1f);
    }

    [Fact]
    public void A_repair_shop_with_nothing_to_offer_lets_the_run_go_on_but_has_fuel_for_the_needy()
    {
        // The only row asks for 20301, which the rider lacks, so nothing is left to offer.
        using var ride = Offering("1,C,20302,20301,,true,false,1");
        Assert.False(OpenShop(ride).IsOpen);
        Assert.True(Clock.Scale > 0);

        // Adding the difference sets the fuel to 29 percent of the maximum, whatever it was
        // before. The same table then gives a list with MaxHpUp alone.
        ride.Rider.Refuel((ride.Rider.MaxHealth * 0.29f) - ride.Rider.CurrentHealth);
        Assert.Equal([SkillType.MaxHpUp], OpenShop(ride).GetSkillList());
    }

    [Theory]
    [InlineData("RisingCards")]
    [InlineData("Banner")]
    [InlineData("Acquisition")]
    public void An_announcement_slows_the_game_for_a_moment_and_waits_out_a_pause(string kind)
    {
        using var ride = new RunScreen();
        ride.Game.Run(4);
        ride.Rider.StopMove();
        // The three kinds share one test. The null-conditional calls below start just the
        // component that this widget carries.
        var widget = ride.Add<UiRect>($"Hud/Announcements/{kind}");
        widget.Get<UI_SkillCard>()?.DrawCard(StuntType.BackSpin, Bomb);
        widget.Get<UI_GetSkillPanel>()?.Show(Bomb);
        widget.Get<UI_UpgradeAcquire>()?.SetSkill(StuntType.BackSpin, Bomb);
        // The slowdown has to be under way before Escape is pressed, or the pause would not fall
        // inside the announcement.
        ride.Game.RunUntil(() => Clock.Scale < 0.9f, within: 1);

        ride.Game.Press(Key.Escape);
        // Three seconds are enough for the announcement to end when nothing is paused, as the last
        // run below shows. Finding the scale at 0.25 after Continue therefore proves that its time
        // stood still as well.
        ride.Game.Run(3);
        Assert.Equal(0, Clock.Scale);
        ride.Game.Click("Continue");
        ride.Game.RunUntil(() => Clock.Scale == 0.25f, within: 1);
        ride.Game.Run(3);
        Assert.Equal(1, Clock.Scale);
        // The cards the widget created must be gone when it is over.
        Assert.Empty(widget.GetAllInChildren<UI_SkillCardSlot>());
    }

    [Fact]
    public void The_stunt_log_starts_a_new_group_when_one_is_full_and_fades_the_older()
    {
        using var ride = new RunScreen();
        var log = ride.Add<UI_StuntLayoutGroup>("Hud/Stunts/Log");
        log.Init();
        // Walks the enum by its numeric values, with both ends included.
        for (var stunt = StuntType.Wheelie; stunt <= StuntType.Down; stunt++)
        {
            log.AddStunt(stunt);
        }

        // The stunts fill three groups, oldest first: the newest is opaque and each older one is
        // 0.2 fainter, so 0.6, 0.8 and 1. Rounding keeps float noise out of the comparison.
        Assert.Equal([0.6f, 0.8f, 1], log.GetAllInChildren<UiGroup>().Select(group => MathF.Round(group.Alpha, 2)));
        Assert.Equal(7, log.GetAllInChildren<Animator>().Select(face => face.State).OfType<string>().Distinct().Count());

        log.RemoveStunts();
        log.AddStunt(StuntType.Flying);
        // No step runs after the removal, so the old groups must leave the tree at once and the
        // next stunt must start a fresh, opaque group.
        Assert.Equal(1, Assert.Single(log.GetAllInChildren<UiGroup>()).Alpha);
        Assert.Single(log.GetAllInChildren<UI_StuntSlot>());
    }

    [Fact]
    public void The_skill_strip_holds_one_slot_a_skill_which_flashes_when_it_fires()
    {
        using var ride = new RunScreen();
        ride.Rider.Skills.AddSkill((int)Bomb);
        ride.Screen.AddSkillSlot(Bomb, 1);
        // Adding the same skill again must raise the level of its slot to 2 and not create a
        // second slot.
        ride.Screen.AddSkillSlot(Bomb, 2);
        ride.Game.Run(1);
        var slot = Assert.Single(ride.Screen.GetAllInChildren<UI_SkillSlot>());

        ride.Rider.Skills.GetSkill(Bomb)!.ActivateSkill();
        // One step is enough for the slot to show that the skill fired.
        ride.Game.Step();
        Assert.Equal((2, "Active"), (slot.Level, slot.Require<Animator>().State));

        ride.Rider.Skills.RemoveSkills();
        // The slot must go inactive as soon as the skills are removed, with no step in between.
        Assert.False(slot.Owner.Active);
    }

    [Fact]
    public void An_offered_card_lists_its_partners_only_when_it_has_some()
    {
        const string Table = "Id,StringId,Skill,ComboSkill,ConditionLevel\n1,A,Meteor,HighJumpNuclear,1";
        using var ride = new RunScreen(1, ("TableData/SkillCombination.csv", Table));
        var card = ride.Add<UI_RepairShopSkillSlot>("Hud/OfferCard");
        card.Show();
        ride.Game.Run(0.5f);
        // Both calls reuse one card, so the second also proves that the partner slots drawn by the
        // first are gone after a step.
        IEnumerable<SkillType> PartnersOf(SkillType skill)
        {
            card.Set((int)skill, 3);
            card.DrawCombinationSkill();
            ride.Game.Step();
            return card.GetAllInChildren<UI_SkillSlot>().Select(slot => slot.SkillType);
        }

        // The relation runs one way: Bomb lists Meteor, while Meteor, which stands in the Skill
        // column of the only row, lists nobody.
        Assert.Equal([SkillType.Meteor], PartnersOf(Bomb));
        Assert.Empty(PartnersOf(SkillType.Meteor));
    }

    [Fact]
    public void A_stunt_row_counts_and_another_slides_in_and_away()
    {
        using var ride = new RunScreen();
        ride.Rider.StopMove();
        var counted = ride.Add<UI_ActionSlot>("Hud/Stunts/CountedRow");
        var sliding = ride.Add<UI_ActionSlot_Temp>("Hud/Stunts/SlidingRow");

        counted.Set(StuntType.BackSpin);
        counted.AddCount();
        sliding.Set(StuntType.Wheelie);
        ride.Game.Run(0.4f);
        // Set counts as the first time and AddCount as the second, hence "2".
        Assert.Equal(["BackSpin", "2"], counted.GetAllInChildren<Label>().Select(label => label.Text));
        // Zero is where the label rests once it has slid in, which 0.4 seconds must be enough for.
        Assert.Equal(Vector2.Zero, sliding.GetInChildren<Label>()!.Rect.At);

        sliding.Hide();
        ride.Game.RunUntil(() => !sliding.Owner.Active, within: 1);
    }

    private static RunScreen Offering(params string[] rows) =>
        new(1, ("TableData/SkillAppearedCondition.csv", string.Join('\n', [Header, .. rows])));

    private static UI_RepairShopPopup OpenShop(RunScreen ride)
    {
        var shop = UIManager.Instance.OpenPopup<UI_RepairShopPopup>()!;
        shop.Show(ride.Rider, null);
        // The popup is returned even if it has closed itself within these 1.6 seconds, so a caller
        // can check IsOpen.
        ride.Game.Run(1.6f);
        return shop;
    }
}
