/*
 * Checks how pointer and keyboard input reaches widgets: window scaling, quick taps, lost focus,
 * key bindings and the driver's own clicks. Input is queued or held first and handled when a frame
 * is stepped, and the PointerLog on each widget then tells in which order it heard what. A press
 * belongs to the widget it began on, and only a release over that widget makes a click.
 */
namespace Engine.Tests.UI;

public class PointerTests
{
    /// <summary>
    /// Gas and Brake sit in the lower corners and differ in hold. Sheet is inactive at first; once
    /// active, its canvas of order 5 lies over both.
    /// </summary>
    private const string Pedals = """
        Gas: {UiRect: {anchor: bottom-right, size: [200, 100]}, PointerLog: {}, KeyBinding: {keys: [D, Right], hold: true}}
        Brake: {UiRect: {anchor: bottom-left, size: [200, 100]}, PointerLog: {}, KeyBinding: {keys: [A]}}
        Sheet: {active: false, Canvas: {order: 5}, Image: {}}
        """;

    [Theory]
    [InlineData(1280, 720, 640, 360)]
    [InlineData(1000, 800, 500, 400)]
    [InlineData(2560, 1440, 1280, 720)]
    public void AClickLandsOnTheRightWidgetAtAnyWindowSize(int width, int height, float middleX, float middleY)
    {
        // Mirror would be hit if the vertical axis were turned the wrong way, and Beside if the
        // position were off by a single widget width.
        using var app = new UiScene("""
            Hit: {UiRect: {at: [800, 400], size: [8, 8]}, PointerLog: {}}
            Mirror: {UiRect: {at: [800, -400], size: [8, 8]}, PointerLog: {}}
            Beside: {UiRect: {at: [808, 400], size: [8, 8]}, PointerLog: {}}
            Words: {UiRect: {at: [-300, 0], size: [600, 80]}, Label: {text: "Sharp <b>text</b>, 하늘", size: 37}}
            """);
        Viewport.Resize(width, height);

        // Window y points down, so -400 aims at Hit, 400 above the centre. The offset scales with
        // the width alone: at 1000 by 800 the extra height becomes bars.
        app.ClickAt(Viewport.WindowToCanvas(new Vector2(middleX, middleY) + (new Vector2(800, -400) * width / 1920f)));

        Assert.Equal(["down up click ", "", ""], app.Root.GetAllInChildren<PointerLog>().Select(log => log.Heard));
        AssertEveryGlyphIsDrawnPixelForTexel();
    }

    /// <summary>A glyph blurs when its texels are stretched or fall between two pixel rows.</summary>
    private static void AssertEveryGlyphIsDrawnPixelForTexel()
    {
        var list = FrameComposer.Current.Compose();
        var glyphs = 0;
        foreach (var batch in list.Batches)
        {
            var texels = batch.State.Texture.Size;
            // Every three vertices are one triangle, half of a glyph's quad. Its corners already
            // span the full width and height of the quad, so its bounds can stand for the glyph.
            foreach (var corners in list.Vertices.Slice(batch.First, batch.Count).ToArray().Chunk(3))
            {
                var (low, high) = (corners.Select(corner => corner.Position).Aggregate(Vector2.Min),
                    corners.Select(corner => corner.Position).Aggregate(Vector2.Max));
                var size = high - low;
                var uvs = corners.Select(corner => corner.Uv).ToArray();
                // Texture coordinates are fractions of the texture, so multiplying by its size
                // gives the texels covered.
                var texture = (uvs.Aggregate(Vector2.Max) - uvs.Aggregate(Vector2.Min)) * texels;
                // Bars round the canvas to whole pixels, which may stretch it across by a thousandth.
                Assert.InRange(size.X / texture.X, 0.998f, 1.002f);
                Assert.Equal(texture.Y, size.Y, 0.02f);
                // The lower edge has to fall on a whole pixel row.
                Assert.Equal(MathF.Round(low.Y), low.Y, 0.02f);
                glyphs++;
            }
        }

        // Twelve letters, each over its outline.
        Assert.InRange(glyphs, 24, 96);
    }

    [Fact]
    public void ATapWithinOneFrameIsSpreadOverTwoAndAReleaseElsewhereIsNoClick()
    {
        using var app = new UiScene(Pedals);
        var gas = app.Get<PointerLog>("Gas");
        // All four inputs arrive before one frame. The first point lies on Gas, which spans x 1720
        // to 1920 and y 0 to 100, and the second outside the canvas.
        InputFeed.MovePointer(new Vector2(1900, 50));
        InputFeed.SetButton(true);
        InputFeed.MovePointer(new Vector2(-50, 500));
        InputFeed.SetButton(false);

        app.Step();
        // The release waits for the next frame, otherwise code that looks at the state once per
        // frame would miss the tap.
        Assert.Equal("down ", gas.Heard);
        app.Step();
        Assert.Equal("down up ", gas.Heard);
    }

    [Fact]
    public void LosingFocusReleasesEverythingWithoutAClick()
    {
        using var app = new UiScene(Pedals);
        // The pointer holds Brake while the key holds Gas, so both kinds of input have to be let
        // go.
        app.PointerDown(new Vector2(50, 50));
        app.Hold(Key.D);

        app.Host.SetFocused(false);
        app.Step();

        Assert.Equal(["down up ", "down up "], app.Root.GetAllInChildren<PointerLog>().Select(log => log.Heard));
        Assert.False(Keyboard.IsHeld(Key.D) || Pointer.IsHeld);
    }

    [Fact]
    public void KeysHoldWidgetsOnlyWhileAClickCouldReachThem()
    {
        using var app = new UiScene(Pedals);
        var (gas, brake, sheet) = (app.Get<PointerLog>("Gas"), app.Get<PointerLog>("Brake"), app.Root.Child("Sheet")!);

        app.Hold(Key.D);
        app.Hold(Key.A);
        // Right is bound to Gas as well, but Gas is already down through D and hears neither a
        // second press nor a release.
        app.Press(Key.Right);
        Assert.Equal(("down ", "down "), (gas.Heard, brake.Heard));

        sheet.Active = true;
        app.Step();
        // Covered widgets are released without a click, although both keys are still held.
        Assert.Equal(("down up ", "down up "), (gas.Heard, brake.Heard));

        sheet.Active = false;
        app.Step();
        app.Release(Key.D);
        // With hold set, Gas goes down again as soon as it is uncovered, because D is still held.
        // Brake would need a new key press. Releasing D then counts as a click.
        Assert.Equal(("down up down up click ", "down up "), (gas.Heard, brake.Heard));
    }

    [Fact]
    public void TheDriverClicksWhatItCanAndSaysWhyItCannot()
    {
        using var app = new UiScene("""
            Go: {UiRect: {size: [200, 100]}, PointerLog: {}, Button: {onClick: [PointerLog.Note]}}
            Dead: {UiRect: {anchor: top, size: [200, 100]}, Button: {interactable: false}}
            Veil: {Image: {}, UiGroup: {}}
            """);

        // Veil covers the canvas, so the driver refuses the click and names what is in the way.
        Assert.Contains("Veil", Assert.Throws<ScenarioException>(() => app.Click("Go")).Message);
        app.Get<UiGroup>("Veil").BlocksInput = false;
        // The comparison is case-sensitive, so "dead" has to come from the reason given and not
        // from the widget's name.
        Assert.Contains("dead", Assert.Throws<ScenarioException>(() => app.Click("Dead")).Message);
        app.Click("Screen/Go");

        // The button's own call comes after the click is heard.
        Assert.Equal("down up click call ", app.Get<PointerLog>("Go").Heard);
        Assert.Equal(["Go"], app.Clickables().Select(owner => owner.Name));
    }
}
