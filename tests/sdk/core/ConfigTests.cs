/*
 * Checks the language and country codes derived from the device culture and the command line built
 * from a YAML build setting, in both cases by starting a Driver with the input and then asking the
 * static SDK entry points.
 */
using System.Globalization;
using Tarvex.Config;

namespace Tarvex.Tests.Core;

public class ConfigTests
{
    /// <summary>
    /// Chinese goes by script or region: Hant and HK give zh-tw, while Hans and bare zh give zh-cn.
    /// A language without its own entry, such as haw, falls back to en, and a culture without a
    /// region gives UNKNOWN.
    /// </summary>
    [Theory]
    [InlineData("zh-Hant-TW", "zh-tw", "TW")]
    [InlineData("zh-HK", "zh-tw", "HK")]
    [InlineData("zh-Hans-CN", "zh-cn", "CN")]
    [InlineData("zh", "zh-cn", "UNKNOWN")]
    [InlineData("ko-KR", "ko", "KR")]
    [InlineData("fil-PH", "fil", "PH")]
    [InlineData("haw-US", "en", "US")]
    [InlineData("", "en", "UNKNOWN")]
    public void The_device_culture_gives_language_and_country(string culture, string language, string country)
    {
        using var app = new Driver(new HostOptions { ContentFolders = [], DataFolder = "", Culture = new CultureInfo(culture) });
        Assert.Equal(
            (language, country), (LocaleProvider.SharedInstance.GetLanguageCode(), LocaleProvider.SharedInstance.GetCountryCode()));
    }

    [Fact]
    public void Build_arguments_take_only_the_targets_own_values()
    {
        using var app = new Driver(("BuildSettings/LocalBuildSetting.yaml", """
            runInXcodeAs: 7
            androidValues: [{name: sdk, value: "34"}]
            iOSValues: [{name: team, value: x}]
            splashSettings: [{name: logo, value: none}]
            """));
        var line = string.Join(' ', LocalBuildSetting.GetOrLoad()!.CreateArguments("AOS"));

        // The {BuildTarget} placeholder is still unexpanded in the arguments.
        Assert.StartsWith("-BuildTarget AOS -BuildMode DEV -OutputDir Output/{BuildTarget} ", line);
        Assert.Contains("-RunInXcodeAs Release ", line);
        // The iOS value team must not appear for AOS; splash values are added for this target too.
        Assert.EndsWith("-CreateSymbolsZip Disabled -ManagedExportCompliance False -aos:sdk 34 -splash:logo none", line);
    }
}
