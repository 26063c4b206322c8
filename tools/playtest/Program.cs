using System.CommandLine;
using Rimfall.Playtest;

var root = new RootCommand("Plays, pictures and measures the game. Every verb fails on any logged error.")
{
    ViewVerb.Create(),
    RideVerb.Create(),
    JourneyVerb.Create(),
    GalleryVerb.Create(),
    MonkeyVerb.Create(),
    CampaignVerb.Create(),
    ServerProbeVerb.Create(),
};
foreach (var verb in BenchVerb.Create())
{
    root.Add(verb);
}

return Verbs.Run(root, args);
