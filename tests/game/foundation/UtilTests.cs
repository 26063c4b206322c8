/*
 * Checks the static helpers and unit stats by comparing their answers with fixed expectations:
 * numbers with suffixes, sound names, colours, enums, view angles and vibration. xUnit builds a
 * new instance for each test case, so each gets its own GameDriver, which Dispose ends afterwards.
 * Tests that depend on the game's state set it first: the culture through Options and a relaunch,
 * the vibration device by registering a Phone with Services. The Phone plays nothing but records
 * the timings that the helpers send, and the tests read them back.
 */
using System.Globalization;
using Rimfall.Foundation;
using Rimfall.Kinds;
using VibrationUtility;

namespace Rimfall.Tests.Foundation;

public sealed class UtilTests : IDisposable
{
    private readonly GameDriver app = new();

    public void Dispose() => app.Dispose();

    /// <summary>
    /// The suffix is chosen from the unrounded value: 999.96 is below 1000, gets none and then
    /// rounds to 1000, while 999,999 becomes 999.999K and rounds to 1000K. Z is the last suffix, so
    /// 2e24 keeps four digits before it.
    /// </summary>
    [Theory]
    [InlineData(999, "999")]
    [InlineData(1250, "1.3K")]
    [InlineData(999.96, "1000")]
    [InlineData(999_999, "1000K")]
    [InlineData(-1_500_000, "-1.5M")]
    [InlineData(-0.01, "-0")]
    [InlineData(2e24, "2000Z")]
    public void NumbersGetTheirSuffixBeforeTheyAreRounded(double value, string text) =>
        Assert.Equal(text, Util.FormatWithSuffix(value));

    [Theory]
    [InlineData("2.5k", 2500d)]
    [InlineData(" -1M ", -1e6)]
    [InlineData("12", 12d)]
    [InlineData("K", null)]
    [InlineData("-", null)]
    [InlineData(" ", null)]
    public void SuffixedNumbersAreReadBack(string text, double? value)
    {
        // Null marks text that must be refused: a suffix, a sign or a blank without digits throws
        // instead of reading as zero.
        if (value is null)
        {
            Assert.Throws<FormatException>(() => Util.ParseWithSuffix(text));
        }
        else
        {
            Assert.Equal(value, Util.ParseWithSuffix(text));
        }
    }

    [Fact]
    public void NumbersWithSuffixesFollowThePlayersNumberFormat()
    {
        app.Options = app.Options with { Culture = CultureInfo.GetCultureInfo("de-DE") };
        app.Relaunch();

        Assert.Equal(("1,3K", "-1,5M"), (Util.FormatWithSuffix(1250), Util.FormatWithSuffix(-1_500_000)));
        Assert.Equal(2500d, Util.ParseWithSuffix("2,5k"));
    }

    [Theory]
    [InlineData(CharacterType.Ironlead, "ironlead")]
    [InlineData(CharacterType.LadySmile, "ladysmile")]
    [InlineData(CharacterType.GhostAsh, "ghostash")]
    [InlineData(CharacterType.Jackie, "jackie")]
    [InlineData(CharacterType.SergeantFizner, null)]
    [InlineData(CharacterType.MrLee, null)]
    public void EachRiderSpeaksWithItsOwnVoice(CharacterType rider, string? voice)
    {
        // The line is drawn anew at each call, so a hundred draws make a missing one of three
        // practically impossible. Sorting removes the order in which they came up.
        var lines = Enumerable.Range(0, 100).Select(_ => Util.GetCharacterSoundIngame((int)rider)).Distinct().Order();

        Assert.Equal(voice is null ? "" : $"sfx_outgame_{voice}_select", Util.GetCharacterSoundOutGame((int)rider));
        string[] expected = voice is null ? [""] : [.. new[] { 1, 2, 3 }.Select(line => $"sfx_ingame_{voice}_{line}")];
        Assert.Equal(expected, lines);
    }

    [Fact]
    public void SmallLookupsAnswerTheirDefaultsForTheUnknown()
    {
        // Ids and values are paired by position, so the third id, which has no value, is dropped.
        // Without a list of grades, each pair is Normal.
        var prices = Util.GetRequireItems([101, 102, 103], [5, 6]);
        Assert.Equal([(101, 5, ItemGrade.Normal), (102, 6, ItemGrade.Normal)],
            prices.Select(price => (price.itemId, price.itemValue, price.grade)));
        Assert.Equal(ItemGrade.Epic, Util.GetRequireItems([101], [1], [ItemGrade.Epic]).Single().grade);

        Assert.Equal(
            [new Color(0xEC / 255f, 0xDE / 255f, 0), Color.White, Color.Clear],
            new[] { Util.GetPartsGradeColor(ItemGrade.Legendary), Util.GetPartsGradeColor((ItemGrade)9), Util.TryParseColor("blue-ish") });
        Assert.Equal("ABABAB", Util.ParseHtmlString(Util.TryParseColor("#ABABAB")));
        // Names are matched with their case: "battle" gives the default, as null does.
        Assert.Equal(
            (StageMode.Battle, default(StageMode), default(StageMode)),
            (Util.StringToEnum<StageMode>(nameof(StageMode.Battle)), Util.StringToEnum<StageMode>("battle"), Util.StringToEnum<StageMode>(null)));
    }

    /// <summary>
    /// At turn 0 the viewer's right is +x, at turn 90 it is +y. The target at (10, 10) lies at 45
    /// degrees, inside 46 but outside 44. A target on the viewer itself is in view even at angle 0.
    /// The one straight below is outside at 170, which fits an angle counted counterclockwise
    /// (270), not the smaller one of 90.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 0, 10, false)]
    [InlineData(0, 10, 10, 46, false)]
    [InlineData(0, 10, 10, 44, true)]
    [InlineData(90, 0, 10, 1, false)]
    [InlineData(90, 10, 0, 80, true)]
    [InlineData(0, 0, 0, 0, false)]
    [InlineData(0, -10, 0, 170, true)]
    public void ATargetIsOutOfViewBeyondTheAngleFromTheViewersRight(float turn, float x, float y, float angle, bool outside)
    {
        var viewer = new SceneObject("Viewer") { Rotation = turn };

        Assert.Equal(outside, Util.IsTargetOutsideView(viewer, new Vector3(x, y, 0), angle));
    }

    [Fact]
    public void AUnitCannotGainAStatItWasNotGiven()
    {
        var stats = YamlValue.Parse("statEntries: [Health, {statType: Attack, stat: 10}]").As<UnitStats>();
        stats.Initialize();
        stats.AddFlatModifier(StatType.Attack, 5);
        stats.AddPercentageModifier(StatType.Attack, 0.2f);
        stats.SetBaseValue(StatType.Health, 7);
        stats.SetBaseValue(StatType.Shield, 7);

        // Flat modifiers come before percentages: (10 + 5) * 1.2 = 18, where the other order would
        // give 17. Health was listed without a number and takes its 7; Shield was not listed, so
        // setting it has no effect and it reads 0.
        Assert.Equal([18, 7, 0], new[] { StatType.Attack, StatType.Health, StatType.Shield }.Select(stats.GetStatValue));
    }

    [Fact]
    public void AFreshInstallVibratesUntilThePlayerSwitchesItOff()
    {
        var phone = new Phone();
        Services.Register<Vibrator>(phone);
        // Nothing has written the preference yet, so this call shows the default. The next one
        // follows a stored 0 and must not reach the phone.
        Vibration.Vibrate(4);
        Preferences.SetInt(Vibration.PreferenceKey, 0);
        Vibration.Vibrate(15);

        Assert.Equal([4], phone.Timings);
    }

    [Fact]
    public void HapticPatternsNeedADeviceThatHasAVibrator()
    {
        // No vibrator is registered yet, so Init logs this error; it has to be announced before
        // the call. Init runs again below, once there is a phone to find.
        app.ExpectError("Vibration Utility - System.NotSupportedException");
        VibrationUtil.Init();
        Assert.False(VibrationUtil.IsVibrationAvailable());

        var phone = new Phone();
        Services.Register<Vibrator>(phone);
        VibrationUtil.Init();
        VibrationUtil.Vibrate(VibrationType.Nope);
        VibrationUtil.Vibrate(0);
        VibrationUtil.VibrateCustomized([1], []);
        Assert.Equal([0, 10, 80, 5, 500], phone.Timings);
    }

    /// <summary>
    /// Joins the timings of successive effects into one flat list, so a test compares the calls,
    /// their order and their lengths at once.
    /// </summary>
    private sealed class Phone : Vibrator
    {
        public List<long> Timings { get; } = [];

        public override bool IsMobile => true;

        public override bool IsPresent => true;

        public override int PlatformLevel => 26;

        public override void Play(VibrationEffect effect) => Timings.AddRange(effect.Timings);
    }
}
