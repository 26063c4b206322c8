using System.CommandLine;
using Engine.Headless;

namespace Rimfall.Playtest;

/// <summary>Runs a command line of verbs; a scenario or content error ends it with its message and exit code 1.</summary>
public static class Verbs
{
    public static int Run(RootCommand root, string[] args)
    {
        try
        {
            return root.Parse(args).Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
        }
        catch (Exception error) when (error is ScenarioException or ContentException)
        {
            Console.Error.WriteLine(error.Message);
            return 1;
        }
    }
}
