/*
 * Checks the tween components and the components that change a button's look. A test describes a
 * small object in YAML, has Spawn place it in a game of its own, lets time pass or changes a flag,
 * and compares the transform, colour and look with worked-out values. Ends given in a layout are
 * relative to the object's value at start, and a tween with no stated time takes one second.
 */
using Kestrun.UIModule;
using Pruvin.Tween;

namespace Rimfall.Tests.Foundation;

public class UiModuleTests
{
    [Fact]
    public void TurningAroundContinuesFromTheSamePointOnRealTime()
    {
        using var app = Spawn("{position: [5, 0], TweenPosition: {to: [10, 0]}}", out var thing);
        Clock.Scale = 0.2f;
        app.Run(0.5f);
        // The way runs from 5 to 15, and half a second covers half of it. On game time slowed to
        // 0.2 the object would only have reached 6.
        Assert.Equal(10, thing.Position.X, 0.4);

        var completed = false;
        thing.Require<TweenPosition>().PlayReverse(() => completed = true);
        // Turning round must not move the object. The way back from 10 takes half a second, so 0.6
        // s brings it to 5 and raises the callback.
        Assert.Equal(10, thing.Position.X, 0.4);
        app.Run(0.6f);
        Assert.Equal((5, true), (thing.Position.X, completed));
    }

    [Fact]
    public void EveryInitialisationMovesRelativeEndsByThePresentValue()
    {
        using var app = Spawn("{position: [5, 0], TweenPosition: {to: [10, 0], isPlayOnStart: false}}", out var thing);
        var tween = thing.Require<TweenPosition>();
        Assert.Equal((new Vector3(5, 0, 0), new Vector3(15, 0, 0)), (tween.From, tween.To));

        // Initialising again adds the present 5 to both ends, so 5 and 15 become 10 and 20, and
        // the object is placed at the new start.
        tween.Init();
        Assert.Equal((new Vector3(10, 0, 0), new Vector3(20, 0, 0), 10), (tween.From, tween.To, thing.Position.X));
    }

    [Theory]
    [InlineData("style: PingPong", "FR", true)]
    [InlineData("style: PingPong, isLoop: true", "FRF", false)]
    [InlineData("isLoop: true", "FFF", false)]
    [InlineData("style: Once", "F", true)]
    public void EachStyleRaisesItsEnds(string style, string expectedEnds, bool stops)
    {
        using var app = Spawn($"TweenRotation: {{to: [0, 0, 90], {style}}}", out var thing);
        var tween = thing.Require<TweenRotation>();
        var ends = "";
        tween.EventEndForward += () => ends += "F";
        tween.EventEndReverse += () => ends += "R";

        // With one second per leg, ends fall at 1, 2 and 3 s. A looping PingPong therefore gives
        // F, R, F, and a plain loop F three times, while the two without a loop stop by
        // themselves.
        app.Run(3.5f);
        Assert.Equal((expectedEnds, stops), (ends, tween.isEnded));
    }

    [Fact]
    public void ATransformTweenArrivesAtItsSecondEnd()
    {
        const string Layout = """
            children:
              Here: {position: [1, 1]}
              There: {position: [4, 5], rotation: 45, scale: 2}
              Mover: {TweenTransform: {from: Here, to: There}}
            """;
        using var app = Spawn(Layout, out var thing);
        app.Run(1.1f);

        var mover = thing.Child("Mover")!;
        // The target's rotation and scale are taken over along with its position.
        Assert.Equal((new Vector3(4, 5, 0), 45, 2), (mover.Position, mover.Rotation, mover.LocalScale.X));
    }

    [Fact]
    public void ADeadButtonIsDrawnDeadAndPlaysNoTween()
    {
        const string Layout = """
            Canvas:
            children:
              Go:
                UiRect: {size: 200}
                Image:
                Button: {interactable: false}
                TweenScale: {to: 1, totalTime: 0.1, isPlayOnStart: false}
                ButtonTween:
                UI_ButtonChangeColorByInteractable: {isAllChild: true, withoutSelf: true}
                UI_ButtonChangeMaterialByInteractable: {isAllChild: true}
                UI_ButtonEnableObjectByInteractable: {goInteractable: Lock}
                children: {Face: {Image: }, Lock: {active: false}}
            """;
        using var app = Spawn(Layout, out var thing);
        var button = thing.GetInChildren<Button>()!;
        var face = button.Owner.Child("Face")!.Require<Image>();
        (float, Color, Look, bool) LookWhenPressed()
        {
            // Lets go of the previous press first, so that the next one counts as new; 0.2 s then
            // outlasts the 0.1 s tween.
            app.PointerUp();
            app.PointerDown(Canvas.ScreenSize / 2);
            app.Run(0.2f);
            return (button.Owner.LocalScale.X, face.Color, face.Look, button.Owner.Child("Lock")!.Active);
        }

        Assert.Equal((1, Color.Grey, Look.Grey, true), LookWhenPressed());
        // The colour component has withoutSelf set, so the button's own image stays white while
        // its child turns grey.
        Assert.Equal(Color.White, button.Require<Image>().Color);

        button.Interactable = true;
        // The tween's end is relative, so a press on the live button scales it from 1 to 2, and
        // the lock is hidden again.
        Assert.Equal((2, Color.White, Look.Normal, false), LookWhenPressed());
    }

    [Fact]
    public void FlagLooksFollowTheirFlagWhileTheButtonStaysAlive()
    {
        const string Layout = """
            Canvas:
            children:
              Go:
                UiRect: {size: 200}
                Image:
                Button:
                TweenScale: {to: 1, totalTime: 0.1, isPlayOnStart: false}
                ButtonTween:
                UI_ButtonChangeColorByBool: {isAllChild: true}
                UI_ButtonChangeMaterialByBool: {isAllChild: true}
            """;
        using var app = Spawn(Layout, out var thing);
        var go = thing.Child("Go")!;
        var image = go.Require<Image>();
        (Color, Look) LookAfter(Action change)
        {
            change();
            app.Step();
            return (image.Color, image.Look);
        }

        Assert.Equal((Color.White, Look.Normal), LookAfter(() => { }));
        Assert.Equal((Color.Grey, Look.Normal), LookAfter(() => go.Require<UI_ButtonChangeColorByBool>().isDefaultColor = false));
        // The two flags work apart: this one changes the look and leaves the grey colour, and
        // setting it back restores the look alone.
        Assert.Equal((Color.Grey, Look.Grey), LookAfter(() => go.Require<UI_ButtonChangeMaterialByBool>().isDefaultMaterial = false));
        Assert.Equal((Color.Grey, Look.Normal), LookAfter(() => go.Require<UI_ButtonChangeMaterialByBool>().isDefaultMaterial = true));

        // A release with no press before it must not start the tween, so the scale stays at 1.
        go.Require<ButtonTween>().PointerUp();
        app.Run(0.2f);
        Assert.Equal((1, false), (go.LocalScale.X, go.Require<TweenScale>().isPlaying));
        Assert.True(go.Require<Button>().Interactable);
    }

    /// <summary>
    /// Returns the driver for the caller to dispose. No time passes after the spawn, so a test can
    /// still read starting values and attach handlers before a tween moves.
    /// </summary>
    private static GameDriver Spawn(string layout, out SceneObject thing)
    {
        var app = new GameDriver(null, ("Things/Thing.yaml", layout));
        app.Step();
        thing = Resources.Load<Template>("Things/Thing")!.Spawn();
        return app;
    }
}
