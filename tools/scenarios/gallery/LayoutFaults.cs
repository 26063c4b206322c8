using Engine.Headless;
using Rimfall.Foundation;
using Rimfall.UI.Lobby;

namespace Rimfall.Playtest;

/// <summary>What stands where it hides what the player has to see.</summary>
public static class LayoutFaults
{
    /// <summary>The readouts of the screen over a run.</summary>
    private static readonly string[] Readouts =
    [
        "Screen/Status/FuelPlate", "Screen/Status/BoostPlate", "Screen/Status/Grade", "Screen/Status/Step", "Screen/Progress/Distance", "Screen/Progress/Goal",
        "Screen/Progress/BossHealth", "Screen/Score", "Screen/Timer", "Screen/Kills",
    ];

    public static IEnumerable<string> OnScreen(Driver game)
    {
        var isMapAtRest = Scenes.FindAll<UI_LobbyScene>().Any(map => map.IsOpen) && !UIManager.Instance.IsDontTouchField()
            && Scenes.Find<UI_MapMovement>() is { IsIdle: true };
        return isMapAtRest ? TutorOverReadouts(game).Concat(MapAtRest(game)) : TutorOverReadouts(game);
    }

    /// <summary>The tutor's box, with the hint that hangs below it, leaves every readout of the run in view.</summary>
    private static IEnumerable<string> TutorOverReadouts(Driver game)
    {
        if (game.FindUi("Messenger/Box") is not { } box)
        {
            return [];
        }

        var covers = box.Rect().WorldBounds;
        if (game.FindUi("Messenger/Box/Next") is { } next)
        {
            covers = covers.Union(next.Rect().WorldBounds);
        }

        return from path in Readouts
               let readout = game.FindUi(path)
               where readout is not null && readout.Rect().WorldBounds.Overlaps(covers)
               select $"the tutor's box covers {path}";
    }

    /// <summary>
    /// The world map at rest: the bands across the screen that its header and its row of buttons stand in hold none of its nodes
    /// and landmarks, but what hides wholly behind a button, and each node shows whole or not at all.
    /// </summary>
    public static List<string> MapAtRest(Driver game)
    {
        var header = game.FindUi("UI_LobbyScene/Header")!;
        var screen = Rect.FromSize(Vector2.Zero, Canvas.ScreenSize);
        // The strip below the buttons shows the map under its shade: it belongs to their band, and hides nothing.
        var buttons = new[] { "UI_LobbyScene/Menu", "UI_LobbyScene/Endless" }.Select(path => game.FindUi(path)!.Rect().WorldBounds).ToList();
        (string Name, Rect Band)[] bands =
        [
            ("the header's band", Rect.FromCorners(new Vector2(0, header.Rect().WorldBounds.Bottom), screen.Max)),
            ("the buttons' band", Rect.FromCorners(Vector2.Zero, new Vector2(screen.Right, buttons.Max(bounds => bounds.Top)))),
        ];
        var nodes = Scenes.FindAll<UI_MapSlot>().Where(node => node.Owner.IsActiveInScene).Select(node => (node.Owner.Name, node.ShownBounds(), true));
        var marks = game.FindUi("Picture/Landmarks")!.Children.Select(mark => (mark.Name, mark.Rect().WorldBounds, false));
        var faults = new List<string>();
        foreach (var (name, bounds, isNode) in nodes.Concat(marks).Where(thing => thing.Item2.Overlaps(screen)))
        {
            var shown = bounds.Intersection(screen);
            if (buttons.Exists(button => button.Intersection(shown) == shown))
            {
                continue;
            }

            if (isNode && shown != bounds)
            {
                faults.Add($"the map rests with {name} cut by the window's edge");
            }

            faults.AddRange(bands.Where(band => band.Band.Overlaps(bounds)).Select(band => $"the map rests with {name} in {band.Name}"));
        }

        return faults;
    }
}
