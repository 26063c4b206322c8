/*
 * Loads YAML templates through Resources and spawns them, to check how an include is merged, what
 * a copy shares and how broken content is reported. A test hands its YAML to a Driver, which must
 * exist before Resources.Load is called, and then reads the Gadget components of what was spawned.
 * The private Gadget and Cell give templates a number, a text, a reference, a list and a call to
 * fill.
 */
namespace Engine.Tests.Assets;

public class TemplateTests
{
    /// <summary>
    /// The null default of label leaves Gadget.Label at its initial "none". The partners form a
    /// ring: Bulb is found as a child, and ".." leads from it back to the parent.
    /// </summary>
    private const string Lamp = """
        parameters: {watts: 40, label: ~}
        Gadget: {power: $watts, label: $label, partner: Bulb, cells: [{charge: 1}], onUse: Gadget.Boost}
        children:
          Bulb: {active: false, position: [0, 2], Gadget: {partner: ..}}
          Cord: {}
        """;

    [Fact]
    public void AnIncludeTakesParametersOverridesAndRemovals()
    {
        using var app = new Driver(("Lamp.yaml", Lamp), ("Room.yaml", """
            children:
              Plain: {use: Lamp}
              Bright:
                use: Lamp
                with: {watts: 100}
                Gadget: {label: bright, partner: Plain/Bulb}
                children: {Cord: remove, Bulb: {scale: 2}}
            """));

        var room = Resources.Load<Template>("Room")!.Spawn();
        var (plain, bright) = (room.Child("Plain")!.Require<Gadget>(), room.Child("Bright")!.Require<Gadget>());

        Assert.Equal((40, "none", 100, "bright"), (plain.Power, plain.Label, bright.Power, bright.Label));
        // Plain/Bulb is looked up from the room, so Bright points at its sibling's bulb and not at
        // its own.
        Assert.Same(plain.Partner, bright.Partner);
        // Cord is removed, so Bulb is the only child left. Its scale comes from the room, its
        // position and inactive state still from Lamp.
        var bulb = Assert.Single(bright.Owner.Children);
        Assert.Equal((new Vector3(0, 2, 0), new Vector3(2), false), (bulb.LocalPosition, bulb.LocalScale, bulb.Active));
    }

    [Fact]
    public void ACopyPointsAtItselfAndSharesNothingMutable()
    {
        using var app = new Driver(("Lamp.yaml", Lamp));
        var source = Resources.Load<Template>("Lamp")!.Spawn<Gadget>();
        source.Power = 60;

        var copy = source.Copy();
        copy.Cells[0].Charge = 0;
        copy.OnUse!.Invoke();

        Assert.Equal("Lamp(Copy)", source.Owner.Name);
        // Boost took only the copy from 60 to 61, so the copied call is bound to the copy, and the
        // source's cell keeps its charge of 1.
        Assert.Equal((60, 61, 1f), (source.Power, copy.Power, source.Cells[0].Charge));
        Assert.Same(copy, copy.Partner.Partner);
        Assert.False(copy.Partner.Owner.Active);
    }

    /// <summary>
    /// The cases with "partner: ." fill the required reference with the object itself, so that the
    /// other mistake is the one reported.
    /// </summary>
    [Theory]
    [InlineData("Gadgit: {}", "Gadgit")]
    [InlineData("Gadget: {partner: ., powr: 1}", "powr")]
    [InlineData("Gadget: {partner: ., power: much}", "Gadget.Power")]
    [InlineData("Gadget: {partner: Nobody}", "Nobody")]
    [InlineData("Gadget: {power: 1}", "needs its field 'Partner'")]
    [InlineData("Gadget: {partner: ., onUse: Gadget.Explode}", "Explode")]
    [InlineData("postion: [1, 2]", "postion")]
    [InlineData("use: Broken", "includes itself")]
    [InlineData("tag: b", "twice")]
    public void ABrokenTemplateNamesItsFileAndLine(string secondLine, string mentioned)
    {
        using var app = new Driver(("Broken.yaml", $"tag: a\n{secondLine}"));

        var error = Assert.Throws<ContentException>(() => Resources.Load<Template>("Broken")!.Spawn());

        Assert.Contains("Broken.yaml:2:", error.Message);
        Assert.Contains(mentioned, error.Message);
    }

    [Fact]
    public void MissingContentIsNullAndABrokenSoundNamesItsFile()
    {
        using var app = new Driver(("Noise.ogg", "not a sound"), ("../Outside.txt", "secret"));

        Assert.Null(Resources.Load<Template>("Nowhere"));
        Assert.Null(Resources.Load<TextAsset>("../Outside"));
        Assert.Contains("Noise.ogg", Assert.Throws<ContentException>(() => Resources.Load<SoundClip>("Noise")!.Length).Message);
    }

    private sealed class Gadget : Component
    {
        [Authored] public int Power { get; set; }

        [Authored] public string Label { get; set; } = "none";

        /// <summary>
        /// Not nullable and null until filled, so a template that leaves it out fails to spawn, as
        /// the case "Gadget: {power: 1}" expects.
        /// </summary>
        [Authored] public Gadget Partner { get; set; } = null!;

        [Authored] public List<Cell> Cells { get; set; } = [];

        [Authored] public MethodCall? OnUse { get; set; }

        public void Boost() => Power++;
    }

    private sealed class Cell
    {
        public float Charge { get; set; }
    }
}
