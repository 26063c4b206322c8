/*
 * Drives scroll lists, toggles and sliders with a simulated pointer and checks where they end up
 * and which events they raise. Each test builds its widgets from YAML in a UiScene, acts through
 * the driver's Drag, Wheel or Click, and reads the components afterwards. Positions are canvas
 * units on a 1920 by 1080 canvas with y pointing up, so a centred widget has its middle at (960,
 * 540).
 */
namespace Engine.Tests.UI;

public class ControlTests
{
    /// <summary>
    /// A window of 400 onto three rows of 400: the content is 1200 tall and can scroll by 800.
    /// PointerLog lets the tests see what reaches a row.
    /// </summary>
    private const string List = """
        List:
          UiRect: {size: [400, 400]}
          ScrollView: {content: Rows}
          children:
            Rows:
              UiRect: {anchor: stretch-top}
              ColumnLayout: {fill: true}
              children:
                A: {UiRect: {size: [0, 400]}, PointerLog: {}}
                B: {UiRect: {size: [0, 400]}, PointerLog: {}}
                C: {UiRect: {size: [0, 400]}, PointerLog: {}}
        """;

    [Fact]
    public void DraggingARowScrollsTheListAndGlidesOnWithoutClicking()
    {
        using var app = new UiScene(List);
        var list = app.Get<ScrollView>("List");

        // Starts on row A, which fills the window from y 340 to 740 at first, and drags it up by
        // 200.
        app.Drag(new Vector2(960, 400), new Vector2(960, 600));
        var atRelease = list.Content.At.Y;
        app.Run(3);

        // The upper bound leaves room for gliding that has begun by the time the drag returns.
        Assert.InRange(atRelease, 200, 240);
        Assert.InRange(list.Content.At.Y, atRelease + 100, 800);
        Assert.Equal(Vector2.Zero, list.Velocity);
        // The row is let go without a click, because the press turned into a scroll.
        Assert.Equal("down up ", app.Get<PointerLog>("List/Rows/A").Heard);
    }

    [Fact]
    public void AListClipsFollowsTheWheelAndStaysInRange()
    {
        using var app = new UiScene(List);
        var list = app.Get<ScrollView>("List");
        // B lies wholly below the window, with its centre at y 140, so clipping has to keep the
        // pointer from finding it.
        Assert.Null(UiInput.HitTest(app.Box("List/Rows/B").Center));

        app.Wheel(-2);
        app.Run(1);
        // Two notches move the list by 320 of its 800. The normalised position is 1 at the top and
        // falls on the way down.
        Assert.Equal(1 - (320f / 800), list.NormalizedPosition.Y, 0.001f);

        // Clicking a row outside the window scrolls it into view first, for C all the way to the
        // end.
        app.Click("C");
        Assert.Equal(800, list.Content.At.Y, 0.01f);

        // Without C the content is 800 tall and the range only 400, so the offset of 800 has to be
        // pulled back.
        app.Root.Child("List/Rows/C")!.Active = false;
        app.Step();
        Assert.Equal(400, list.Content.At.Y, 0.01f);
    }

    [Fact]
    public void AListFadesOutTowardAnEdgeOnlyWhileMoreLiesBeyondIt()
    {
        using var app = new UiScene("""
            List:
              UiRect: {size: [400, 400]}
              ScrollView: {content: Rows, fade: 100}
              children:
                Rows:
                  UiRect: {anchor: stretch-top}
                  ColumnLayout: {fill: true}
                  children:
                    A: {UiRect: {size: [0, 400]}, Image: {color: "#ffffff"}}
                    B: {UiRect: {size: [0, 400]}, Image: {color: "#ffffff"}}
                    C: {UiRect: {size: [0, 400]}, Image: {color: "#ffffff"}}
            """);

        // Each row is a quad: its corners at the window's edge fade out, and those beyond it are gone.
        static byte[][] Alphas() => [.. FrameComposer.Current.Compose().Vertices.ToArray().Select(static v => (byte)(v.Tint >> 24)).Chunk(6)];
        app.Step();
        // At the top, A fades at the lower edge alone, since nothing lies above it. B and C are
        // still composed, but with alpha 0.
        Assert.Equal([[0, 255], [0], [0]], Alphas().Select(static row => row.Distinct().Order().ToArray()));

        app.Get<ScrollView>("List").NormalizedPosition = Vector2.Zero;
        app.Step();
        Assert.Equal([[0], [0], [0, 255]], Alphas().Select(static row => row.Distinct().Order().ToArray()));

        // A list shorter than its window has nothing beyond either edge, and the room below it is no reason to fade its top.
        app.Root.Child("List/Rows/B")!.Active = false;
        app.Root.Child("List/Rows/C")!.Active = false;
        app.Get<UiRect>("List/Rows/A").Size = new Vector2(0, 200);
        app.Step();
        Assert.Equal([[255]], Alphas().Select(static row => row.Distinct().Order().ToArray()));
    }

    [Fact]
    public void AGroupKeepsExactlyOneToggleOn()
    {
        using var app = new UiScene("""
            Tabs:
              ToggleGroup: {}
              RowLayout: {}
              children:
                A: {UiRect: {size: [99, 99]}, Toggle: {group: Tabs, isOn: true, whenOn: Mark}, children: {Mark: {}}}
                B: {UiRect: {size: [99, 99]}, Toggle: {group: Tabs}}
            """);
        var heard = new List<string>();
        app.Get<Toggle>("Tabs/A").Changed += on => heard.Add($"A {on}");
        app.Get<Toggle>("Tabs/B").Changed += on => heard.Add($"B {on}");

        app.Click("B");
        app.Click("B");

        // A goes off before B comes on. The second click on B adds nothing, since the group does
        // not let its last toggle be switched off.
        Assert.Equal(["A False", "B True"], heard);
        Assert.False(app.Root.Child("Tabs/A/Mark")!.Active);
    }

    [Fact]
    public void ASliderFollowsThePointer()
    {
        using var app = new UiScene("""
            Bar: {UiRect: {size: [400, 40]}, Slider: {max: 4, wholeNumbers: true, fill: Fill}, children: {Fill: {Image: {}}}}
            """);

        // Ends far above the bar, which must keep following once pressed. The bar starts at x 760,
        // so 1070 is 310 / 400 of its length, or 3.1 out of 4, rounded to 3.
        app.Drag(new Vector2(800, 540), new Vector2(1070, 900));

        Assert.Equal(3, app.Get<Slider>("Bar").Value);
        // The fill covers 3 / 4 of the bar's 400.
        Assert.Equal(new Rect(760, 520, 300, 40), app.Box("Bar/Fill"));
    }
}
