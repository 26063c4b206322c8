namespace Rimfall.Desktop;

/// <summary>
/// Lines for whoever watches the console. A launcher may send them to a file on a disk that fills up or to a pipe that it has
/// closed, or close standard error before the start: a line that cannot be written is dropped, as the log file and the game's
/// own notices carry on without it.
/// </summary>
internal static class StandardError
{
    public static void WriteLine(string line)
    {
        try
        {
            Console.Error.WriteLine(line);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A closed standard error answers as a refusal.
        }
    }
}
