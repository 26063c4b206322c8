using System.CommandLine;
using Rimfall.Desktop;

namespace Rimfall.Playtest;

/// <summary>Takes the <see cref="Tour"/> in a window, and writes a PNG file at each of its stops, or at the one asked for.</summary>
internal static class GalleryVerb
{
    /// <summary>The tour runs faster than the clock, so the window shows only one frame in this many.</summary>
    private const int FramesPerDraw = 30;

    public static Command Create()
    {
        var folder = new Argument<string>("folder") { Description = "Where the pictures go" };
        var language = new Option<string>("--language") { Description = "The texts' language", DefaultValueFactory = _ => "en" };
        language.AcceptOnlyFromAmong([.. Tour.Languages.Keys]);
        var stop = new Option<string?>("--stop")
        {
            Description = "Picture only this screen or popup, reached the shortest way; a wrong name lists them all",
            HelpName = "name",
        };
        stop.AcceptOnlyFromAmong([.. Tour.Stops]);
        var command = new Command("gallery", "Picture every screen, and a run of every kind, in a window") { folder, language, stop };
        command.SetAction(given =>
        {
            var output = Directory.CreateDirectory(given.GetRequiredValue(folder)).FullName;
            var only = given.GetValue(stop);
            using var game = Tour.Launch(given.GetRequiredValue(language), only);
            using var window = new GameWindow(waitForDisplay: false);
            var (frames, pictures) = (0, 0);
            game.AfterFrame = () =>
            {
                if (++frames % FramesPerDraw == 0)
                {
                    window.Present();
                }
            };

            var tour = new Tour(game, name =>
            {
                pictures++;
                window.SavePicture(Path.Join(output, only != null ? $"{name}.png" : $"{pictures:00}-{name}.png"));
            });
            var faults = only != null ? tour.See(only) : tour.Walk();
            faults.ForEach(Console.Error.WriteLine);
            Console.WriteLine($"{pictures} pictures in {output}, {faults.Count} faults");
            return faults.Count == 0 ? 0 : 1;
        });
        return command;
    }
}
