using System.CommandLine;
using Rimfall.Playtest;

// The verbs that need no window, for a process that plays the game headless.
return Verbs.Run(
    new RootCommand("Plays the game without a window. Every verb fails on any logged error.")
    {
        JourneyVerb.Create(),
        MonkeyVerb.Create(),
        CampaignVerb.Create(),
    },
    args);
