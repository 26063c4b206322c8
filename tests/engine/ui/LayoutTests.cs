/*
 * Checks where anchors, nested layouts and grids put rectangles, and that frames in which nothing
 * changes allocate no memory. The UiScene steps once when built, so the first layout is done
 * before a test reads it. After a change a test steps again or rebuilds the layout itself. World
 * bounds are measured from the lower left corner of a 1920 by 1080 canvas.
 */
namespace Engine.Tests.UI;

public class LayoutTests
{
    /// <summary>
    /// A named anchor sets the pivot too: for top-right the right edge is at 1920 - 20 = 1900, so x
    /// is 1700. Margins run left, bottom, right, top, and count only along a stretched axis. In the
    /// last case the anchor is at x 480 and the pivot on the right edge, which gives 400.
    /// </summary>
    [Theory]
    [InlineData("{size: [200, 100]}", 860, 490, 200, 100)]
    [InlineData("{anchor: top-right, at: [-20, -10], size: [200, 100]}", 1700, 970, 200, 100)]
    [InlineData("{anchor: stretch, margin: [10, 20, 30, 40]}", 10, 20, 1880, 1020)]
    [InlineData("{anchor: stretch-bottom, margin: 60, size: [0, 100]}", 60, 0, 1800, 100)]
    [InlineData("{anchor: [0.25, 0.5], pivot: [1, 0], size: [80, 40]}", 400, 540, 80, 40)]
    public void AnchorsPlaceARectangle(string rect, float x, float y, float width, float height)
    {
        using var app = new UiScene($"Box: {{UiRect: {rect}}}");

        Assert.Equal(new Rect(x, y, width, height), app.Box("Box"));
    }

    [Fact]
    public void AnchoredAndLocalPositionStayInStepAlsoWhileHiddenAndInCopies()
    {
        using var app = new UiScene("""
            Panel:
              UiRect: {size: [400, 400]}
              children:
                Pin: {active: false, UiRect: {anchor: right, at: [-10, 0], size: [20, 20]}}
            """);
        var pin = app.Get<UiRect>("Panel/Pin");

        // The right anchor is 200 from the panel's centre, so a local x of 150 is an anchored x of
        // -50.
        pin.Owner.LocalPosition = new Vector3(150, 30, 0);
        // Moves the anchor out to 300. The anchored position is the one that stays, so the local x
        // becomes 250, although Pin is inactive.
        app.Get<UiRect>("Panel").Width = 600;

        Assert.Equal(new Vector2(-50, 30), pin.At);
        Assert.Equal(new Vector3(250, 30, 0), pin.Owner.LocalPosition);
        Assert.Equal(new Vector2(-50, 30), pin.Copy(app.Root).At);
    }

    [Fact]
    public void NestedLayoutsFitWrappedTextAndFollowItsChanges()
    {
        using var app = new UiScene("""
            Panel:
              UiRect: {size: [500, 0]}
              ColumnLayout: {padding: 20, spacing: 10, fill: true}
              children:
                Body: {Label: {text: Short, size: 50, wrap: true}}
                Row:
                  RowLayout: {spacing: 10}
                  children:
                    Fixed: {UiRect: {size: [100, 80]}}
                    Hidden: {active: false, UiRect: {size: [100, 300]}}
                    Rest: {UiRect: {size: [10, 40]}, LayoutItem: {grow: 1}}
            """);
        // One line of text at size 50 is 60 tall. The row takes its height from Fixed, since the
        // hidden child of 300 does not count.
        Assert.Equal(20 + 60 + 10 + 80 + 20, app.Box("Panel").Height, 0.01f);
        // 500 less the padding of 40, less 100 for Fixed and 10 of spacing. The hidden child takes
        // no spacing either.
        Assert.Equal(350, app.Box("Panel/Row/Rest").Width, 0.01f);

        app.Get<Label>("Panel/Body").Text = "Long enough to need another line";
        app.Step();

        // The text now needs two lines, and the panel grows by 60.
        Assert.Equal(20 + 120 + 10 + 80 + 20, app.Box("Panel").Height, 0.01f);
        // The row must move down with the longer text and still end at the bottom padding.
        Assert.Equal(app.Box("Panel").Bottom + 20, app.Box("Panel/Row/Fixed").Bottom, 0.01f);
    }

    [Fact]
    public void AGridFillsRowsFromTheTopAndGrowsWithItsCells()
    {
        using var app = new UiScene("""
            Grid:
              UiRect: {anchor: top-left, size: [320, 0]}
              GridLayout: {cell: [100, 50], spacing: [10, 10]}
              children: {Cell: {Image: {}}}
            """);
        var cell = app.Get<Image>("Grid/Cell");

        var copies = Enumerable.Range(0, 4).Select(_ => cell.Copy(cell.Owner.Parent)).ToList();
        // Lays out at once, with no frame stepped since the copies were made.
        app.Get<UiRect>("Grid").RebuildLayout();

        // Three cells of 100 with two gaps of 10 fill the width of 320, so five cells make two
        // rows: 50 + 10 + 50.
        Assert.Equal(110, app.Box("Grid").Height);
        // The last copy is the fifth cell, second in the lower row: x is 100 + 10 and y is 1080 -
        // 60 - 50.
        Assert.Equal(new Rect(110, 970, 100, 50), copies[^1].Rect.WorldBounds);
    }

    [Fact]
    public void IdleFramesAllocateNothing()
    {
        using var app = new UiScene("""
            List:
              ScrollView: {content: Rows}
              children:
                Rows:
                  ColumnLayout: {}
                  children:
                    Go: {UiRect: {size: [300, 90]}, Image: {}, Button: {}, KeyBinding: {keys: [D], hold: true}}
                    Text: {Label: {text: "<color=#ff0000>Red</color> 漢字"}}
            """);
        // Composing after every frame makes drawing part of what is measured.
        app.AfterFrame = () => FrameComposer.Current.Compose();
        app.Wheel(1);
        app.Hold(Key.D);
        // Warms up first, so that buffers and glyphs created on first use are not counted, nor the
        // start of the wheel and key input.
        app.Step(30);

        var before = GC.GetAllocatedBytesForCurrentThread();
        app.Step(30);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }
}
