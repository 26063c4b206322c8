using Engine.Headless;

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

    public static IEnumerable<string> OnScreen(Driver game) => TutorOverReadouts(game);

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
}
