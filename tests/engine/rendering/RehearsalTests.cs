namespace Engine.Tests.Rendering;

public sealed class RehearsalTests
{
    // The cape is large enough for a texture of its own, which is dropped once long unused; the eye shows only as it blinks.
    private const string Art = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 900 900">
          <g id="cape" data-origin="450 900"><rect width="900" height="900" fill="#f00"/></g>
          <g id="eye" data-origin="450 450" data-alpha="0"><circle cx="450" cy="450" r="40" fill="#fff"/></g>
          <g id="badge"><rect x="0" y="0" width="60" height="40" fill="#00f"/></g>
        </svg>
        """;

    private const float Nearest = 3;
    private const float Farthest = 7;

    [Theory]
    [InlineData(Nearest, 1280, 720)]
    [InlineData(4.5f, 1280, 720)]
    [InlineData(Farthest, 1280, 720)]
    [InlineData(Farthest, 1920, 1080)]
    public void AFigureDrawnAheadIsShownLaterWithoutRasterisingAgain(float cameraSize, int width, int height)
    {
        using var app = new Driver(
            ("Art.svg", Art),
            ("Blink.yaml", "{art: Art, default: Blink, animations: {Blink: {length: 0.5, keys: {eye.alpha: [0, 1, 0]}}}}"),
            ("Guard.yaml", "{Skeleton: {data: Blink}, children: {Badge: {position: [0, 5], scale: 1.3, SpriteRenderer: {sprite: 'Art#badge'}}}}"),
            ("Scenes/Road.yaml", $"children: {{Eye: {{Camera: {{size: {cameraSize}}}}}}}"));
        app.AfterFrame = () => FrameComposer.Current.Compose();
        app.LoadScene("Road");
        app.Step();

        // The window is resized before the loading screen goes, and the atlas has not taken the new scale yet.
        Viewport.Resize(width, height);
        var guard = Resources.Load<Template>("Guard")!;
        Rehearsal.Draw(guard.Root, Nearest, Farthest);
        var rasterised = Atlas.Current.Rasterised;

        // Longer than a picture that was shown once is kept for, and then the figure's first showing, a whole blink long.
        app.Step(700);
        var shown = guard.Spawn();
        var batches = 0;
        app.AfterFrame = () => batches = Math.Max(batches, FrameComposer.Current.Compose().Batches.Length);
        app.Run(0.5f);

        // Out of sight for longer again, and back: what was made ahead lasts the ride, not only until its first showing.
        shown.Active = false;
        app.Step(700);
        shown.Active = true;
        app.Run(0.5f);

        Assert.Equal(rasterised, Atlas.Current.Rasterised);
        Assert.True(batches > 0, "The figure was not drawn.");
    }

    [Fact]
    public void AnEffectAndTheHiddenPartsOfAScreenDrawnAheadShowWithoutRasterising()
    {
        // The sparks are rasterised for the largest that they grow to, the flare large enough for a texture of its own.
        const string Fx = """
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 900 900">
              <g id="flare"><circle cx="450" cy="450" r="450" fill="#ff0"/></g>
              <g id="spark"><rect width="40" height="40" fill="#fff"/></g>
              <g id="ribbon"><rect y="100" width="200" height="30" fill="#0ff"/></g>
            </svg>
            """;
        const string Effect = """
            ParticleEmitter: {burst: 6, duration: 0.1, lifetime: 0.4, speed: [2, 5], sprites: ['Fx#flare', 'Fx#spark'], size: [0.4, 3]}
            children:
              Tail: {Trail: {sprite: 'Fx#ribbon', width: 0.6}}
            """;
        const string Screen = """
            Canvas: {}
            children:
              Warning: {active: false, UiRect: {size: [600, 120]}, Image: {sprite: 'Art#cape'}}
              Edge: {UiRect: {anchor: stretch}, Image: {sprite: Art, color: '#ff000000'}}
              Bar: {UiRect: {size: [300, 40]}, Image: {sprite: 'Art#badge', fill: Right, fillAmount: 0}}
              Dial: {UiRect: {size: [90, 90]}, Image: {sprite: 'Art#eye', fill: Clockwise, fillAmount: 0}}
            """;
        using var app = new Driver(
            ("Art.svg", Art), ("Fx.svg", Fx), ("Effect.yaml", Effect), ("Screen.yaml", Screen), ("Scenes/Road.yaml", "children: {Eye: {Camera: {size: 4.5}}}"));
        app.AfterFrame = () => FrameComposer.Current.Compose();
        app.LoadScene("Road");
        var screen = Resources.Load<Template>("Screen")!.Spawn(null);
        app.Step();

        var effect = Resources.Load<Template>("Effect")!;
        Rehearsal.Draw(effect.Root, Nearest, Farthest);
        Rehearsal.DrawWidgets(screen);
        var rasterised = Atlas.Current.Rasterised;

        // Long after, a burst that flies across the view, a warning, a red edge and filling gauges.
        app.Step(700);
        var burst = effect.Spawn();
        burst.TweenMove(new Vector3(3, 1, 0), 0.3f);
        screen.Child("Warning")!.Active = true;
        screen.Child("Edge")!.Require<Image>().Alpha = 0.4f;
        screen.Child("Bar")!.Require<Image>().FillAmount = 0.5f;
        screen.Child("Dial")!.Require<Image>().FillAmount = 0.3f;
        var vertices = 0;
        app.AfterFrame = () => vertices = Math.Max(vertices, FrameComposer.Current.Compose().Vertices.Length);
        app.Run(0.3f);

        Assert.Equal(rasterised, Atlas.Current.Rasterised);
        Assert.True(burst.Require<ParticleEmitter>().Count > 0 && burst.Child("Tail")!.Require<Trail>().PointCount > 1, "Nothing flew.");
        Assert.True(vertices >= (6 + 4) * 6, "The burst and the screen were not drawn.");
    }

    [Fact]
    public void WhatAnEarlierRideDrewAheadGoesOnceUnusedAndWhatThisOneDrawsAgainStays()
    {
        const string Scenery = """
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 1800 900">
              <g id="dunes"><rect width="900" height="900" fill="#fc0"/></g>
              <g id="ice"><rect x="900" width="900" height="900" fill="#0cf"/></g>
            </svg>
            """;
        using var app = new Driver(("Art.svg", Art), ("Scenery.svg", Scenery), ("Scenes/Road.yaml", "children: {Eye: {Camera: {}}}"));
        app.AfterFrame = () => FrameComposer.Current.Compose();
        app.LoadScene("Road");
        var (cape, dunes, ice) = (Resources.Load<Sprite>("Art#cape")!, Resources.Load<Sprite>("Scenery#dunes")!, Resources.Load<Sprite>("Scenery#ice")!);
        int Redrawn(Sprite sprite)
        {
            var before = Atlas.Current.Rasterised;
            Rehearsal.Draw(sprite, Nearest, Nearest);
            return Atlas.Current.Rasterised - before;
        }

        // A ride through the desert, and then one on ice, which passes the cape again.
        Redrawn(cape);
        Redrawn(dunes);
        app.Step(700);
        Atlas.Current.ForgetAhead();
        Redrawn(cape);
        Redrawn(ice);
        app.Step(700);

        Assert.Equal((0, 0, 1), (Redrawn(cape), Redrawn(ice), Redrawn(dunes)));
    }

    [Fact]
    public void AFreshPageIsMadeAheadOfNeedButNeverPastTheBudget()
    {
        // Squares of 390 pixels at this window's size: five to a shelf, five shelves to a page, and four pages in the budget.
        const int Count = 100;
        var squares = string.Concat(Enumerable.Range(0, Count).Select(i => $"<g id='s{i}'><rect x='{i * 600}' width='585' height='585'/></g>"));
        using var app = new Driver(
            ("Squares.svg", $"<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 {Count * 600} 600'>{squares}</svg>"),
            ("Scenes/Road.yaml", "children: {Eye: {Camera: {}}}"));
        app.AfterFrame = () => FrameComposer.Current.Compose();
        app.LoadScene("Road");
        var atlas = Atlas.Current;
        var pages = new List<int>();
        for (var i = 0; i < Count; i++)
        {
            Rehearsal.Draw(Resources.Load<Sprite>($"Squares#s{i}")!, 5.4f, 5.4f);
            pages.Add(atlas.Pages.Count);
        }

        var generation = atlas.Generation;
        app.Step();

        // The fresh page comes once less than a quarter of the newest is free: after 21 squares of the 25 that a page holds.
        Assert.Equal((1, 2), (pages[19], pages[20]));
        Assert.Equal(4, pages[^1]);
        Assert.Equal(generation, atlas.Generation);
    }
}
