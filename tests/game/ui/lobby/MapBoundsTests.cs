namespace Rimfall.Tests.UI.Lobby;

/// <summary>No node of the world map stays under its buttons, its header or the stage panel.</summary>
public sealed class MapBoundsTests : IDisposable
{
    private const string Header = "UI_LobbyScene/Header";
    private const string Panel = "UI_MapInfoPopup/Panel";
    private const string Endless = "UI_LobbyScene/Endless";

    /// <summary>How much a notch of the wheel scales the map by.</summary>
    private const float WheelStep = 0.1f;

    private static readonly string[] Buttons =
        [.. new[] { "Menu/Rider", "Menu/Garage", "Menu/Riders", "Menu/Draw", "Menu/Shop" }.Select(button => $"UI_LobbyScene/{button}"), Endless];

    private readonly Lazy<GameDriver> allCleared = new(() => LobbyGame.Start(() =>
    {
        TableDataManager.Instance.TryGetMapDatas(out var maps);
        maps.ForEach(map => UserDataManager.ClearStage(map.StageId));
    }));

    private GameDriver game => allCleared.Value;

    public void Dispose()
    {
        if (allCleared.IsValueCreated)
        {
            game.Dispose();
        }
    }

    private static IEnumerable<UI_MapSlot> Nodes => Scenes.FindAll<UI_MapSlot>().Where(node => node.Owner.Active);

    [Fact]
    public void EveryNodeCanBePannedClearOfTheButtonsAndTheHeaderAtEveryZoom()
    {
        game.Tap("Lobby/Ride");
        var movement = Scenes.Find<UI_MapMovement>()!;
        foreach (var zoom in new[] { 0.52f, 0.58f, 0.9f, movement.focusingZoom })
        {
            foreach (var node in Nodes)
            {
                // A drag that brings the node as near the middle as the map's bounds allow.
                movement.Zoom(zoom, isTween: false);
                movement.MoveMapPosition(-zoom * node.Rect().At, MoveTweenType.None);
                game.Step();
                AssertClear(node, [Header, .. Buttons], $"at zoom {zoom}", allShown: true);
            }
        }
    }

    [Fact]
    public void TheViewTheMapOpensWithLeavesEveryNodeClearAtEveryStageOfTheRoad()
    {
        using var fresh = LobbyGame.Start();
        TableDataManager.Instance.TryGetMapDatas(out var maps);
        foreach (var stage in maps.Where(static map => map.MapType == MapType.Stage).Select(static map => map.StageId))
        {
            fresh.Tap("Lobby/Ride");
            AssertAllClear(fresh, $"in the view that opens on stage {stage}");
            var next = Nodes.Single(node => node.MapData?.StageId == stage);
            var screen = Rect.FromSize(Vector2.Zero, Canvas.ScreenSize);
            Assert.True(screen.Contains(Shown(next).Min) && screen.Contains(Shown(next).Max), $"The view that opens on stage {stage} leaves it out.");

            // It glides there in one go: no second glide follows to mend the first.
            var opened = Scenes.Find<UI_MapMovement>()!.Position;
            fresh.Run(1);
            Assert.Equal(opened, Scenes.Find<UI_MapMovement>()!.Position);
            fresh.Tap("UI_LobbyScene/Header/Back");
            UserDataManager.ClearStage(stage);
        }
    }

    [Fact]
    public void WhereverADragOrAZoomLeavesTheMapItComesToRestWithEveryNodeClear()
    {
        game.Tap("Lobby/Ride");
        var movement = Scenes.Find<UI_MapMovement>()!;
        var steps = Enumerable.Range(-4, 9).Select(static step => step / 4f).ToList();
        var spread = steps.SelectMany(x => steps.Select(y => new Vector2(x, y))).ToList();

        // The scale the map opens with, every scale that the wheel steps through from there, the least and the one it is made at.
        var zooms = Enumerable.Range(0, 7).Select(notch => movement.focusingZoom - (notch * WheelStep)).Append(0.52f).Append(0.58f);
        foreach (var zoom in zooms)
        {
            // Every node brought to the middle, and the map spread over its bounds, out to each of them.
            movement.Zoom(zoom, isTween: false);
            var bounds = movement.RestingPlace(new Vector2(float.MaxValue));
            var places = Nodes.Select(node => -zoom * node.Rect().At).Concat(spread.Select(place => place * bounds)).ToList();
            foreach (var place in places)
            {
                movement.Zoom(zoom, isTween: false);
                movement.MoveMapPosition(place, MoveTweenType.None);
                game.Run(0.5f);
                AssertNoneUnder(game, $"at rest at zoom {zoom} at {movement.Position}");
            }
        }

        // And by the player's own hand: a drag that leaves a node under the menu, and a notch of the wheel.
        movement.Zoom(movement.focusingZoom, isTween: false);
        movement.MoveMapPosition(-movement.focusingZoom * game.FindUi("Stage17")!.Rect().At, MoveTweenType.None);
        game.Run(0.5f);
        game.Drag(new Vector2(960, 700), new Vector2(960, 260));
        game.Run(2);
        AssertNoneUnder(game, "after a drag");
        game.Wheel(-1, new Vector2(960, 540));
        game.Run(0.5f);
        AssertNoneUnder(game, "after a zoom by the wheel");
    }

    [Fact]
    public void TheMapSettlesOnlyOnceThePlayerLetsItAndGivesWayToTheirHand()
    {
        using var fresh = LobbyGame.Start();
        fresh.Tap("Lobby/Ride");
        fresh.Run(1);
        var movement = Scenes.Find<UI_MapMovement>()!;
        movement.Zoom(movement.focusingZoom, isTween: false);

        // A spun wheel: its notches come a few frames apart, and every one of them zooms.
        var zooms = new List<float> { movement.CurrentZoom };
        foreach (var _ in Enumerable.Range(0, 5))
        {
            fresh.Wheel(-1, new Vector2(960, 540));
            fresh.Step();
            fresh.Step();
            zooms.Add(movement.CurrentZoom);
        }

        var step = zooms[0] - zooms[1];
        Assert.True(step > 0, "The wheel does not zoom out.");
        Assert.Equal(zooms[0] - (5 * step), zooms[^1], 0.001f);

        // A drag begun while the map glides to its rest moves the map as far as the hand.
        var (zoomed, frames) = (movement.Position, 0);
        while (movement.Position == zoomed && ++frames < 60)
        {
            fresh.Step();
        }

        Assert.True(movement.Position != zoomed, "The map does not settle here; begin from a place where it does.");
        fresh.Step();
        var before = movement.Position;
        fresh.Drag(new Vector2(960, 540), new Vector2(760, 540));
        Assert.True(before.X - movement.Position.X >= 190, $"A drag of 200 during the glide moved the map from {before} to {movement.Position}.");
        fresh.Run(3);
        AssertNoneUnder(fresh, "after a drag during the glide");
    }

    [Fact]
    public void AChosenNodeComesToRestClearOfThePanelAndTheButtonsAndTheHeaderStaysWhole()
    {
        game.Tap("Lobby/Ride");
        foreach (var node in Nodes.ToList())
        {
            game.Tap(node.Owner.Name);
            Assert.True(LobbyGame.IsOpen<UI_MapInfoPopup>(), node.Owner.Name);
            Assert.True(Bounds(Panel).Top <= Bounds(Header).Bottom, "The panel covers the header.");
            AssertClear(node, [Panel, Header, .. Buttons], "with the panel open", allShown: false);

            game.Tap("Panel/Close");
            game.Run(0.3f);
        }
    }

    /// <summary>
    /// The bands across the screen that the header and the buttons stand in hold no node or landmark, but what hides wholly behind a
    /// button, and every node shows whole or not at all.
    /// </summary>
    private static void AssertAllClear(GameDriver game, string when)
    {
        var faults = LayoutFaults.MapAtRest(game);
        Assert.True(faults.Count == 0, $"{when}: {string.Join("; ", faults)}");
    }

    /// <summary>
    /// Where the player's own drag or zoom left the map, the rest keeps near their scale, and the nodes may stand too close for the
    /// bands to be cleared: every node there shows whole clear of the header and the buttons, or not at all, behind one of them or
    /// off the screen.
    /// </summary>
    private static void AssertNoneUnder(GameDriver game, string when)
    {
        var screen = Rect.FromSize(Vector2.Zero, Canvas.ScreenSize);
        var covers = ((string[])[Header, "UI_LobbyScene/Menu", Endless]).Select(path => (path, MapClearance.ToEdge(game.FindUi(path)!.Rect().WorldBounds)));
        foreach (var node in Nodes)
        {
            var shown = Shown(node).Intersection(screen);
            foreach (var (path, cover) in covers.Where(cover => shown.Width > 0 && shown.Height > 0 && cover.Item2.Overlaps(shown)))
            {
                var isBehind = shown.Left >= cover.Left && shown.Right <= cover.Right && shown.Bottom >= cover.Bottom && shown.Top <= cover.Top;
                Assert.True(isBehind, $"{node.Owner.Name} lies partly under {path} {when}.");
            }
        }
    }

    private static Rect Shown(UI_MapSlot node)
    {
        var face = node.Owner.Child("Pin/Face")!.Rect().WorldBounds;
        return node.Owner.Child("Stars") is { Active: true } stars ? face.Union(stars.Rect().WorldBounds) : face;
    }

    private Rect? BoundsIfShown(string path) => game.FindUi(path)?.Rect().WorldBounds;

    private Rect Bounds(string path) => BoundsIfShown(path) ?? throw new InvalidOperationException($"No {path} is shown.");

    private void AssertClear(UI_MapSlot node, string[] others, string when, bool allShown)
    {
        var shown = Shown(node);
        Assert.True(Rect.FromSize(Vector2.Zero, Canvas.ScreenSize).Contains(shown.Center), $"{node.Owner.Name} is off the screen {when}.");
        foreach (var other in others)
        {
            if ((allShown ? Bounds(other) : BoundsIfShown(other)) is { } covering)
            {
                Assert.False(covering.Overlaps(shown), $"{node.Owner.Name} lies under {other} {when}.");
            }
        }
    }
}
