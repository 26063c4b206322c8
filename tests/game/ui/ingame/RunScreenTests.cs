/*
 * Plays real runs by keys, pointer and direct calls on the screen or the rider, and checks the
 * input, labels, images and bars that result. Most tests open a RunScreen, which is past the
 * camera's intro, act, let game time pass with Step or Run, and only then read. Those waits are
 * part of the check: an ease must be under way, or over, by then. The tests of the intro and of
 * the tutorial start a GameDriver themselves.
 */
using Rimfall.Kinds;
using Rimfall.Platform;
using Rimfall.Ride;

namespace Rimfall.Tests.UI.InGame;

public class RunScreenTests
{
    [Theory]
    [InlineData(Key.D, 1)]
    [InlineData(Key.Right, 1)]
    [InlineData(Key.A, -1)]
    [InlineData(Key.Left, -1)]
    public void A_pedal_key_eases_the_steering_over_and_back(Key key, float side)
    {
        using var ride = new RunScreen();
        ride.Game.Hold(key);
        ride.Game.Step(2);
        // Times side, either direction falls in one positive range: after two steps the input has
        // left 0 but not arrived, so a jump straight to 1 or -1 fails.
        Assert.InRange(ride.Run.MoveInput * side, 0.1f, 0.9f);
        ride.Game.Run(0.15f);
        Assert.Equal(side, ride.Run.MoveInput);
        ride.Game.Release(key);
        ride.Game.Run(0.15f);
        Assert.Equal(0, ride.Run.MoveInput);
    }

    [Theory]
    [InlineData("Pedals/Gas", Key.D)]
    [InlineData("Pedals/Brake", Key.A)]
    public void A_pedal_pressed_and_let_go_comes_back_to_its_own_size(string pedal, Key key)
    {
        using var ride = new RunScreen();
        ride.Game.Run(3);
        var size = ride.Part(pedal).LocalScale;
        ride.Game.Hold(key);
        ride.Game.Run(0.3f);
        Assert.True(ride.Part(pedal).LocalScale.X < size.X, "A held pedal does not sink.");
        ride.Game.Release(key);
        ride.Game.Run(0.3f);
        Assert.Equal(size, ride.Part(pedal).LocalScale);

        // The pointer goes down and up with no Run between, and the pedal must still settle at
        // exactly its first size, not at one caught on the way.
        ride.Game.PointerDown(ride.Part(pedal).Position.XY());
        ride.Game.PointerUp();
        ride.Game.Run(0.3f);
        Assert.Equal(size, ride.Part(pedal).LocalScale);
    }

    [Fact]
    public void A_key_held_through_the_intro_steers_when_it_ends()
    {
        using var game = new GameDriver();
        var run = game.StartRun(1);
        game.Hold(Key.D);
        game.Run(0.7f);
        // Without this the zero below would prove nothing, as the intro might be over already.
        Assert.True(CameraController.Current.IsCameraMoving);
        Assert.Equal(0, run.MoveInput);
        game.RunUntil(() => !CameraController.Current.IsCameraMoving);
        game.Run(0.2f);
        Assert.Equal(1, run.MoveInput);
    }

    [Fact]
    public void A_key_and_the_mouse_dive_together_and_losing_focus_lets_go()
    {
        using var ride = new RunScreen();
        // Drops the rider from the same height each time and gives the downward speed after half a
        // second, so a higher figure is a faster fall.
        float FallSpeed()
        {
            ride.Rider.ResetPlayerPosition(new Vector3(20, 40, 0));
            ride.Game.Run(0.5f);
            return -ride.Rider.Velocity.Y;
        }

        ride.Game.Run(3);
        var free = FallSpeed();
        ride.Game.Hold(Key.D);
        ride.Game.PointerDown(ride.Part("Pedals/Brake").Position.XY());
        Assert.True(FallSpeed() > free + 1);
        // Gas gives 1 and brake -1, so held together they cancel out to 0, while the fall is still
        // faster.
        Assert.Equal(0, ride.Run.MoveInput);

        ride.Game.PointerUp();
        ride.Game.Run(0.15f);
        Assert.Equal(1, ride.Run.MoveInput);
        // D is still held here and no Release follows, so the input returns to 0 by ReleaseAll
        // alone.
        InputFeed.ReleaseAll();
        ride.Game.Run(0.15f);
        Assert.Equal(0, ride.Run.MoveInput);
    }

    [Fact]
    public void Escape_pauses_and_a_pedal_released_meanwhile_is_not_stuck()
    {
        using var ride = new RunScreen();
        ride.Game.Hold(Key.D);
        ride.Game.Run(0.15f);
        ride.Game.Press(Key.Escape);
        ride.Game.Run(0.5f);
        Assert.Equal(0, Clock.Scale);
        // The key is let go while the clock stands at 0; were that missed, the input would be 1
        // again once Enter has resumed the run.
        ride.Game.Release(Key.D);
        ride.Game.Press(Key.Enter);
        ride.Game.Run(1);
        Assert.True(Clock.Scale > 0);
        Assert.Equal(0, ride.Run.MoveInput);
    }

    [Fact]
    public void Space_fires_only_a_full_ultimate_and_the_button_follows_the_gauge()
    {
        using var ride = new RunScreen();
        var button = ride.Part("Ultimate").Require<Animator>();
        var fill = ride.Part("Ultimate/Face/Fill").Require<Image>();
        void Charge(float share)
        {
            ride.Rider.UltimateSkillMana = ride.Rider.MaxUltimateSkillMana * share;
            ride.Rider.Landing(StuntType.GoodLanding);
        }

        ride.Game.Run(4);
        Charge(0.5f);
        ride.Game.Press(Key.Space);
        ride.Game.Run(0.3f);
        // Space was pressed at half charge: had it fired, the fill would be below 0.5, as it is at
        // most 0.2 after the full one.
        Assert.InRange(fill.FillAmount, 0.5f, 0.9f);
        Assert.Equal("Charging", button.State);

        Charge(1);
        ride.Game.Run(0.3f);
        Assert.Equal("Ingame_Skill_Active", button.State);
        ride.Game.Press(Key.Space);
        ride.Game.Run(0.3f);
        Assert.Equal("UltUse", button.State);
        ride.Game.Run(1);
        Assert.InRange(fill.FillAmount, 0, 0.2f);
    }

    [Fact]
    public void Counters_follow_the_run_and_freeze_at_its_end()
    {
        using var ride = new RunScreen();
        ride.Screen.UpdateFuelSlider(152.5f, 2000, tween: false);
        Assert.Equal("152 / 2000", ride.Text("Status/Fuel/Amount"));
        ride.Game.RunUntil(() => ride.Run.Timer > 3.5f);
        // Just past 3.5 s the text is still 00:03, so seconds are cut down, not rounded, which
        // would give 00:04.
        Assert.Equal("00:03", ride.Text("Timer"));
        var distance = ride.Text("Progress/Distance");
        Assert.InRange(int.Parse(distance.TrimEnd('m')) - ride.Rider.CurrentDistance, -2, 2);

        ride.Run.Win();
        ride.Game.Run(2);
        // Two seconds on, a timer still running at full speed would show 00:05.
        Assert.Equal(("00:03", distance), (ride.Text("Timer"), ride.Text("Progress/Distance")));
    }

    /// <summary>
    /// Stages 15 and 16 show the panel with an empty text and stage 14 does not show it, so the two
    /// flags are kept apart.
    /// </summary>
    [Theory]
    [InlineData(1, true, true)]
    [InlineData(3, true, true)]
    [InlineData(15, true, false)]
    [InlineData(16, true, false)]
    [InlineData(14, false, false)]
    public void The_mission_panel_names_the_stages_task_where_it_has_one(int stage, bool shown, bool described)
    {
        using var ride = new RunScreen(stage);
        var task = ride.Part("Mission/Task");
        Assert.Equal(shown, task.IsActiveInScene && ride.Part("Mission/Mode").IsActiveInScene);
        Assert.Equal(TableDataManager.Instance.GetStageDesc(stage), ride.Text("Mission/Task"));
        Assert.Equal(described, ride.Text("Mission/Task").Length > 0);
    }

    [Fact]
    public void A_stunt_right_after_a_landing_starts_a_new_chain()
    {
        using var ride = new RunScreen();
        ride.Screen.AddAction(StuntType.Wheelie);
        ride.Screen.AddAction(StuntType.BackSpin);
        // The no-break space ties the plus to the stunt before it, so a line can break only after
        // the plus.
        Assert.Equal("Wheelie\u00A0+ BackSpin", ride.Text("Chain"));
        ride.Screen.RemoveActions();
        ride.Game.Run(0.1f);
        // Only 0.1 s has passed since the removal, which must neither wipe the new stunt nor leave
        // the old ones before it.
        ride.Screen.AddAction(StuntType.Flying);
        ride.Game.Run(0.4f);
        Assert.Equal("Flying", ride.Text("Chain"));
    }

    [Fact]
    public void No_line_of_a_long_chain_starts_with_its_joiner_however_its_older_lines_roll_off()
    {
        using var ride = new RunScreen();
        var chain = ride.Part("Chain").Require<Label>();
        StuntType[] stunts = [StuntType.Wheelie, StuntType.HighJump, StuntType.BackSpin, StuntType.Jackknife, StuntType.FrontSpin, StuntType.Flying];
        var rolledOff = false;
        // With six stunts, index * 5 % 6 runs 0, 5, 4, 3, 2, 1 and round again: 24 stunts go
        // through the array backwards four times, and none follows itself.
        foreach (var stunt in Enumerable.Range(0, 24).Select(index => stunts[index * 5 % stunts.Length]))
        {
            ride.Screen.AddAction(stunt);
            var lines = chain.ShownLines;
            Assert.All(lines, line => Assert.False(line.TrimStart().StartsWith('+'), $"A line starts with the joiner: [{string.Join("|", lines)}]"));
            rolledOff |= !chain.PlainText.StartsWith(lines[0], StringComparison.Ordinal);
        }

        // Guards the loop: a chain whose first line never left the screen would pass it without
        // testing the roll-off.
        Assert.True(rolledOff);
    }

    [Fact]
    public void Every_grade_shows_its_own_badge_and_effects_switch_themselves_off()
    {
        using var ride = new RunScreen();
        var badges = ride.Part("Landings").Children;
        bool IsShown(SceneObject badge) => badge.Child("Badge")!.IsActiveInScene;
        foreach (var (index, badge) in badges.Index())
        {
            // Badges are matched to grades by position, so the children of Landings must stand in
            // the order of the StuntType values from SurperfectLanding on.
            ride.Screen.PlayBoostText(StuntType.SurperfectLanding + index);
            ride.Game.Run(0.3f);
            // Single also fails while the badge before is still shown, so that one must be gone
            // within 0.3 s.
            Assert.Same(badge, Assert.Single(badges, IsShown));
        }

        ride.Screen.HitFeedback();
        ride.Game.Run(0.2f);
        Assert.Equal(0.35f, ride.Part("HitPulse").Require<Image>().Alpha, 0.05f);
        ride.Game.Run(1.2f);
        Assert.False(ride.Part("HitPulse").Active);
        Assert.DoesNotContain(badges, IsShown);
        Assert.DoesNotContain(ride.Part("OverRider").Children, bubble => bubble.Active);
    }

    [Theory]
    [InlineData(LocalizationLanguage.EN)]
    [InlineData(LocalizationLanguage.JA)]
    [InlineData(LocalizationLanguage.KO)]
    [InlineData(LocalizationLanguage.ZH_TW)]
    public void The_boost_bar_names_the_grade_as_its_banner_does_and_one_kill_is_one(LocalizationLanguage language)
    {
        using var ride = new RunScreen();
        LocalizationManager.Instance.SetLanguage(language);
        foreach (var (index, badge) in ride.Part("Landings").Children.Index())
        {
            ride.Screen.PlayBoostText(StuntType.SurperfectLanding + index);
            ride.Game.Run(0.3f);
            Assert.Equal(badge.Child("Badge/Name")!.Require<Label>().Text, ride.Text("Status/Grade"));
        }

        ride.Screen.SetCombo(1);
        // The count is expected in English in all four languages.
        Assert.Equal("1 kill", ride.Text("Kills/Count"));
        ride.Screen.SetCombo(2);
        Assert.Equal("2 kills", ride.Text("Kills/Count"));
    }

    [Fact]
    public void A_second_hit_prolongs_the_boost_drain_without_a_jump()
    {
        using var ride = new RunScreen();
        ride.Game.Run(4);
        var red = ride.Part("Status/Boost/Damage").Require<Image>();
        var longest = ride.Part("Status/Boost").Require<Slider>().Max;
        ride.Screen.OnDamagedBoostSlider(longest);
        ride.Game.Run(0.15f);
        ride.Screen.OnDamagedBoostSlider(longest / 4);
        ride.Game.Run(0.15f);
        // The bar drains in a straight line from the first hit, by 1 / longest a second: if
        // longest were 0.5, 0.3 s would leave 1 - 0.6 = 0.4. The shorter second hit must not
        // refill or drop it.
        Assert.Equal(1 - (0.3f / longest), red.FillAmount, 0.02f);
        ride.Game.Run(0.3f);
        Assert.Equal(0, red.FillAmount);
    }

    [Fact]
    public void The_tutorial_hides_the_controls_until_it_hands_them_over()
    {
        using var game = new GameDriver();
        var screen = game.StartRun(1, skipTutorials: false).UI_InGameScene!;
        string[] parts = ["Pedals/Brake", "Pedals/Gas", "Ultimate", "Timer"];
        // Lazy, so each call looks at the parts again; those visible come in the order of the
        // array.
        IEnumerable<string> Shown() => parts.Where(path => screen.Owner.Child(path)!.IsActiveInScene);
        game.RunUntil(() => InGameManager.Current.IsTicking);
        Assert.Empty(Shown());

        screen.OnTutorialUI();

        // The pedals and the ultimate appear, while the timer stays hidden.
        Assert.Equal(parts[..3], Shown());
    }

    [Fact]
    public void A_boost_cut_short_empties_its_bar_and_a_second_hit_flashes_anew()
    {
        using var ride = new RunScreen();
        var bar = ride.Part("Status/Boost").Require<Slider>();
        ride.Rider.Boost(2, 1500);
        ride.Game.Run(1);
        Assert.True(bar.Value > 0);

        ride.Rider.StopMove();
        ride.Screen.HitFeedback();
        ride.Game.Step(3);
        // Comes three steps after the first hit, and must be seen as a bright flash three steps
        // later, whatever the first one's fade is doing.
        ride.Screen.HitFeedback();
        ride.Game.Step(3);

        Assert.Equal(0, bar.Value);
        Assert.True(ride.Part("Status/Fuel/Hit").Require<Image>().Alpha > 0.15f);
    }

    [Fact]
    public void The_bars_swap_places_and_swap_back()
    {
        using var ride = new RunScreen();
        ride.Rider.StopMove();
        var (fuel, boost) = (ride.Part("Status/Fuel"), ride.Part("Status/Boost"));
        // A place is both the position and the index among siblings, so a bar that moved but kept
        // its index fails.
        static (Vector2, int) PlaceOf(SceneObject bar) => (bar.Rect().At, bar.SiblingIndex);
        var (front, back) = (PlaceOf(fuel), PlaceOf(boost));

        ride.Screen.OnBoostSlider();
        ride.Game.Run(0.3f);
        Assert.Equal((front, back), (PlaceOf(boost), PlaceOf(fuel)));

        ride.Screen.OnFuelSlider();
        ride.Game.Run(0.3f);
        Assert.Equal((front, back), (PlaceOf(fuel), PlaceOf(boost)));
    }
}
