/*
 * Checks how settings assets are found, cached and filled from YAML, including the fallbacks for
 * missing files and foreign folders. A type deriving from ZombieObject or ZombieBehaviour gets
 * static GetOrLoad methods that look up a file named after the type or its attribute, and the
 * Driver supplies the files.
 */
using Tarvex.Assets;

namespace Tarvex.Tests.Core;

public class SettingsAssetTests
{
    [Fact]
    public void The_user_variant_wins_and_is_loaded_once()
    {
        using var app = new Driver(("Tuning.yaml", "level: 1"), ("Tuning.user.yaml", "level: 2"), ("Hard.yaml", "level: 3"));
        var tuning = Tuning.GetOrLoad()!;

        Assert.Same(tuning, ZombieAssetHelper.GetOrLoad<IZombieAsset>(typeof(Tuning)));
        // Level 2 comes from the user file; one OnLoad for two lookups shows that the second was
        // served from the cache.
        Assert.Equal((2, 1), (tuning.Level, tuning.Loads));

        var overlapping = Task.WhenAll(Tuning.GetOrLoadAsync("Hard"), Tuning.GetOrLoadAsync("Hard"));
        // Loads stays 0, so OnLoad is not called for this named asset loaded asynchronously.
        Assert.All(app.Await(overlapping), hard => Assert.Equal((3, 0), (hard!.Level, hard.Loads)));
    }

    [Fact]
    public void A_missing_default_is_sought_again_but_a_missing_named_asset_is_not()
    {
        using var app = new Driver();
        var asked = new List<string>();
        Tuning.FallbackLoad += path =>
        {
            asked.Add(path);
            return null;
        };

        Assert.All(new[] { null, null, "Named", "Named" }, name => Assert.Null(Tuning.GetOrLoad(name)));
        // Both default lookups reach the fallback, but the second Named does not: its miss is
        // remembered.
        Assert.Equal(["Tuning", "Tuning", "Named"], asked);
    }

    [Fact]
    public void A_folder_outside_the_resources_needs_a_resolver()
    {
        using var app = new Driver(("Far/Panel.yaml", "Stray: {level: 4}"));
        var error = Assert.Throws<InvalidOperationException>(() => Stray.GetOrLoad());
        Assert.Equal("Failed to resolve resources folder from assetFolder. (\"Else/Where\")", error.Message);

        // The earlier failure is not cached, so adding a resolver is enough. Its folder is joined
        // with the attribute's name to give Far/Panel.
        ZombieAssetHelper.FallbackResolveResourcesFolder += _ => "Far/";
        Assert.Equal(4, Stray.GetOrLoad()!.Level);
    }

    public sealed class Tuning : ZombieObject<Tuning>
    {
        [Authored] public int Level { get; private set; }

        internal int Loads { get; private set; }

        public override void OnLoad() => Loads++;
    }

    /// <summary>
    /// The spaces and backslash are deliberate: the folder is trimmed and normalised to Else/Where,
    /// as the error text shows.
    /// </summary>
    [ZombieAssetSetting(@" Else\Where ", "Panel")]
    public sealed class Stray : ZombieBehaviour<Stray>
    {
        [Authored] public int Level { get; private set; }
    }
}
