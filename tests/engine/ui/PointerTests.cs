namespace Engine.Tests.UI;

public class PointerTests
{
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
        using var app = new UiScene("""
            Hit: {UiRect: {at: [800, 400], size: [8, 8]}, PointerLog: {}}
            Mirror: {UiRect: {at: [800, -400], size: [8, 8]}, PointerLog: {}}
            Beside: {UiRect: {at: [808, 400], size: [8, 8]}, PointerLog: {}}
            """);
        Viewport.Resize(width, height);

        app.ClickAt(Viewport.WindowToCanvas(new Vector2(middleX, middleY) + (new Vector2(800, -400) * width / 1920f)));

        Assert.Equal(["down up click ", "", ""], app.Root.GetAllInChildren<PointerLog>().Select(log => log.Heard));
    }

    [Fact]
    public void ATapWithinOneFrameIsSpreadOverTwoAndAReleaseElsewhereIsNoClick()
    {
        using var app = new UiScene(Pedals);
        var gas = app.Get<PointerLog>("Gas");
        InputFeed.MovePointer(new Vector2(1900, 50));
        InputFeed.SetButton(true);
        InputFeed.MovePointer(new Vector2(-50, 500));
        InputFeed.SetButton(false);

        app.Step();
        Assert.Equal("down ", gas.Heard);
        app.Step();
        Assert.Equal("down up ", gas.Heard);
    }

    [Fact]
    public void LosingFocusReleasesEverythingWithoutAClick()
    {
        using var app = new UiScene(Pedals);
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
        app.Press(Key.Right);
        Assert.Equal(("down ", "down "), (gas.Heard, brake.Heard));

        sheet.Active = true;
        app.Step();
        Assert.Equal(("down up ", "down up "), (gas.Heard, brake.Heard));

        sheet.Active = false;
        app.Step();
        app.Release(Key.D);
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

        Assert.Contains("Veil", Assert.Throws<ScenarioException>(() => app.Click("Go")).Message);
        app.Get<UiGroup>("Veil").BlocksInput = false;
        Assert.Contains("dead", Assert.Throws<ScenarioException>(() => app.Click("Dead")).Message);
        app.Click("Screen/Go");

        Assert.Equal("down up click call ", app.Get<PointerLog>("Go").Heard);
        Assert.Equal(["Go"], app.Clickables().Select(owner => owner.Name));
    }
}
