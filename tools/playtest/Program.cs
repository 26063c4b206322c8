using System.CommandLine;
using Engine.Headless;
using Rimfall.Playtest;

var root = new RootCommand("Plays, pictures and measures the game. Every verb fails on any logged error.")
{
    ViewVerb.Create(),
    RideVerb.Create(),
    JourneyVerb.Create(),
    GalleryVerb.Create(),
    MonkeyVerb.Create(),
    CampaignVerb.Create(),
};
foreach (var verb in BenchVerb.Create())
{
    root.Add(verb);
}

try
{
    return root.Parse(args).Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
}
catch (Exception error) when (error is ScenarioException or ContentException)
{
    Console.Error.WriteLine(error.Message);
    return 1;
}
