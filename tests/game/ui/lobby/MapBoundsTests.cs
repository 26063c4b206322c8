namespace Rimfall.Tests.UI.Lobby;

/// <summary>No node of the world map need stay under its buttons, its header or the stage panel.</summary>
public sealed class MapBoundsTests : IDisposable
{
    private const string Header = "UI_LobbyScene/Header";
    private const string Panel = "UI_MapInfoPopup/Panel";

    private static readonly string[] Buttons =
        [.. new[] { "Menu/Rider", "Menu/Garage", "Menu/Riders", "Menu/Draw", "Menu/Shop", "Endless" }.Select(button => $"UI_LobbyScene/{button}")];

    private readonly GameDriver game = LobbyGame.Start(() =>
    {
        TableDataManager.Instance.TryGetMapDatas(out var maps);
        maps.ForEach(map => UserDataManager.ClearStage(map.StageId));
    });

    public void Dispose() => game.Dispose();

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

    private Rect? BoundsIfShown(string path) => game.FindUi(path)?.Rect().WorldBounds;

    private Rect Bounds(string path) => BoundsIfShown(path) ?? throw new InvalidOperationException($"No {path} is shown.");

    private void AssertClear(UI_MapSlot node, string[] others, string when, bool allShown)
    {
        var face = node.Owner.Child("Pin/Face")!.Rect().WorldBounds;
        var shown = node.Owner.Child("Stars") is { Active: true } stars ? face.Union(stars.Rect().WorldBounds) : face;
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
