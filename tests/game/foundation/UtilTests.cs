using Rimfall.Foundation;
using Rimfall.Kinds;
using VibrationUtility;

namespace Rimfall.Tests.Foundation;

public sealed class UtilTests : IDisposable
{
    private readonly GameDriver app = new();

    public void Dispose() => app.Dispose();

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
    public void AUnitCannotGainAStatItWasNotGiven()
    {
        var stats = YamlValue.Parse("statEntries: [Health, {statType: Attack, stat: 10}]").As<UnitStats>();
        stats.Initialize();
        stats.AddFlatModifier(StatType.Attack, 5);
        stats.AddPercentageModifier(StatType.Attack, 0.2f);
        stats.SetBaseValue(StatType.Health, 7);
        stats.SetBaseValue(StatType.Shield, 7);

        Assert.Equal([18, 7, 0], new[] { StatType.Attack, StatType.Health, StatType.Shield }.Select(stats.GetStatValue));
    }

    [Fact]
    public void AFreshInstallVibratesUntilThePlayerSwitchesItOff()
    {
        var phone = new Phone();
        Services.Register<Vibrator>(phone);
        Vibration.Vibrate(4);
        Preferences.SetInt(Vibration.PreferenceKey, 0);
        Vibration.Vibrate(15);

        Assert.Equal([4], phone.Timings);
    }

    [Fact]
    public void HapticPatternsNeedADeviceThatHasAVibrator()
    {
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

    private sealed class Phone : Vibrator
    {
        public List<long> Timings { get; } = [];

        public override bool IsMobile => true;

        public override bool IsPresent => true;

        public override int PlatformLevel => 26;

        public override void Play(VibrationEffect effect) => Timings.AddRange(effect.Timings);
    }
}
