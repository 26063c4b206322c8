using System.Diagnostics;
using System.Globalization;

namespace Rimfall.Desktop.Tests;

/// <summary>The real executable, as a process, in a real window.</summary>
public sealed class ExecutableTests : IDisposable
{
    private const int Red = 0xf0443c;
    private const int Green = 0x59b35a;
    private const int Black = 0;

    // Where the notice draws the folder's path, and in what colour.
    private const int NoticeWidth = 760;
    private const int NoticeMargin = 32;
    private const int PathLineTop = 108;
    private const int LineHeight = 32;
    private const int NoticeText = 0xece8f0;

    // The near hills' solid part, drawn over the far hills and the sky: what shows there proves the opaque layers' order.
    private const int NearHills = 0x6a2c6e;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private static readonly string Game = Path.Join(AppContext.BaseDirectory, "Rimfall.dll");

    private readonly TemporaryFolder data = new();
    private readonly List<Process> started = [];

    [LinuxFact]
    public void DrawsTakesInputAtAnySizeAndExitsCleanlyWhenClosed()
    {
        using var screen = new VirtualScreen();
        var game = Launch(screen.Display, "--dev", "--scene", "TestCard");
        var window = screen.Do("search --sync --onlyvisible --name ^Rimfall$");
        var lamp = Red;
        void Expect(int color, int x, int y) => Assert.True(
            SpinWait.SpinUntil(() => screen.PixelAt(x, y) == color || game.HasExited, Patience) && !game.HasExited,
            $"Expected {color:x6} at {x}, {y}, but found {screen.PixelAt(x, y):x6}.");
        void Switch(string input, int x, int y)
        {
            Expect(lamp, x, y);
            screen.Do($"mousemove {x} {y} {input}");
            Expect(lamp = lamp == Red ? Green : Red, x, y);
        }

        screen.Do($"windowmove {window} 0 0 windowactivate --sync {window}");
        Expect(NearHills, 640, 480);
        Switch("click 1", 1213, 653);
        Switch("key space", 1213, 653);

        screen.Do($"windowsize {window} 1000 800");
        Switch("click 1", 948, 629);
        Expect(Black, 500, 60);

        screen.Do($"windowminimize --sync {window}");
        Expect(Black, 948, 629);
        screen.Do($"windowactivate --sync {window}");
        Switch("click 1", 948, 629);

        // A second copy says so in a window of its own, which its button, a tap of Enter shorter than a frame, and the window's
        // own close each close, as well as on standard error.
        foreach (var close in new[] { "mousemove --window {0} 668 196 click 1", "key --delay 0 Return", "key F4" })
        {
            var second = Launch(screen.Display);
            var notice = screen.Do("search --sync --onlyvisible --name ^Rimfall.is.already.running$");
            Assert.False(second.HasExited);
            screen.Do($"windowmove {notice} 0 0 windowraise {notice} windowactivate --sync {notice} " + close.Replace("{0}", notice, StringComparison.Ordinal));
            AssertRefused(second, "Another copy");
        }

        // So does a data folder that cannot be written, whose window is a line taller.
        var unwritable = Start(screen.Display, "--data-dir", Path.Join(data.Write("file", ""), "below"));
        var refusal = screen.Do("search --sync --onlyvisible --name ^Rimfall.cannot.save.here$");
        Assert.False(unwritable.HasExited);
        screen.Do($"windowmove {refusal} 0 0 windowraise {refusal} windowactivate --sync {refusal} mousemove --window {refusal} 668 226 click 1");
        AssertRefused(unwritable, "cannot be written");

        screen.Do($"windowactivate --sync {window} key F11");
        Switch("click 1", 2427, 1307);

        screen.Do("key F4");
        Assert.Empty(AssertExits(game, 0));
        AssertRefused(Launch(screen.Display, "--dev", "--scene", "Nowhere"), "Nowhere");
    }

    /// <summary>
    /// A folder's path is drawn in a font that has its letters, whatever the script: two paths that differ in nothing but the
    /// order of their letters look different, where a font without them drew both as the same question marks.
    /// </summary>
    [LinuxFact]
    public void TheNoticeDrawsTheFoldersPathInItsOwnLetters()
    {
        using var screen = new VirtualScreen();
        var file = data.Write("file", "");
        int[] PathLine(string folder)
        {
            var refused = Start(screen.Display, "--data-dir", Path.Join(file, folder));
            var notice = screen.Do("search --sync --onlyvisible --name ^Rimfall.cannot.save.here$");
            screen.Do($"windowmove --sync {notice} 0 0 windowraise {notice}");
            int[] line = [];
            Assert.True(
                SpinWait.SpinUntil(() => (line = screen.Pixels(NoticeMargin, PathLineTop, NoticeWidth - 2 * NoticeMargin, LineHeight)).Contains(NoticeText), Patience),
                "The notice showed no path.");
            screen.Do($"windowactivate --sync {notice} key Return");
            AssertRefused(refused, "cannot be written");
            return line;
        }

        Assert.NotEqual(PathLine("セーブ/저장 데이터/存档"), PathLine("ブセー/장저 터이데/档存"));
    }

    [LinuxFact]
    public void StartsAsAPlayerStartsIt()
    {
        using var screen = new VirtualScreen();
        var game = Launch(screen.Display);
        var window = screen.Do("search --sync --onlyvisible --name ^Rimfall$");
        screen.Do($"windowmove {window} 0 0");
        bool Shows() => screen.PixelAt(640, 360) != Black;
        Assert.True(SpinWait.SpinUntil(() => Shows() || game.HasExited, Patience), "The window stayed blank.");

        screen.Do($"windowactivate --sync {window} key F4");
        Assert.Empty(AssertExits(game, 0));
    }

    [LinuxFact]
    public void WritesNothingThroughALinkInPlaceOfTheLaunchRecord()
    {
        using var elsewhere = new TemporaryFolder();
        var players = elsewhere.Write("notes.txt", "the player's own");
        File.CreateSymbolicLink(Path.Join(data.Path, "launch.profile"), players);
        using var screen = new VirtualScreen();
        var game = Launch(screen.Display);
        var window = screen.Do("search --sync --onlyvisible --name ^Rimfall$");
        screen.Do($"windowactivate --sync {window} key F4");
        AssertExits(game, 0);

        Assert.Equal("the player's own", File.ReadAllText(players));
        Assert.NotEqual(0, new FileInfo(Path.Join(data.Path, "launch.profile")).Length);
    }

    /// <summary>Every way a player or the system ends the game, after the start-up has sent its events.</summary>
    /// <remarks>
    /// Ctrl+C is left out: a test run started in the background hands the game an ignored SIGINT, which the game rightly keeps.
    /// </remarks>
    [LinuxTheory]
    [InlineData("close")]
    [InlineData("TERM")]
    public void QuitsAtOnceAfterTheStartUpHasSentItsEvents(string how)
    {
        using var screen = new VirtualScreen();
        var game = Launch(screen.Display);
        var window = screen.Do("search --sync --onlyvisible --name ^Rimfall$");
        var log = Path.Join(data.Path, "log.txt");
        Assert.True(
            SpinWait.SpinUntil(() => game.HasExited || (File.Exists(log) && ReadShared(log).Contains("Session Started")), Patience),
            "The game never logged in.");

        if (how == "close")
        {
            screen.Do($"windowactivate --sync {window} key F4");
        }
        else
        {
            using var signal = Process.Start("kill", ["-" + how, game.Id.ToString(CultureInfo.InvariantCulture)]);
            signal.WaitForExit();
        }

        Assert.Empty(AssertExits(game, 0));
    }

    [LinuxFact]
    public void RefusesBadStartsInOneLine()
    {
        using var withoutGraphics = new VirtualScreen("-extension", "GLX");
        AssertRefused(Launch(withoutGraphics.Display), "OpenGL");
        AssertRefused(Launch(""), "no display");
        AssertRefused(Launch("", "--fast"), "--fast");
        AssertRefused(Launch("", "--scene", "TestCard"), "--dev");
        AssertRefused(Start("", "--data-dir", Path.Join(data.Write("file", ""), "below")), "cannot be written");
        AssertExits(Launch("", "--help"), 0);
        AssertExits(Start("", "--version"), 0);
    }

    /// <summary>
    /// A launcher may send standard error to a file on a full disk or to a pipe that it has closed, or close it: the line is lost,
    /// and the refusal is still shown in its window and still ends the game with its own code, as the game plays on past such a line.
    /// </summary>
    [LinuxTheory]
    [InlineData("2>/dev/full")]
    [InlineData("2>&1 >/dev/null | true")]
    [InlineData("2>&-")]
    public void ALostLineOnStandardErrorStopsNothing(string redirection)
    {
        using var screen = new VirtualScreen();
        var unwritable = Path.Join(data.Write("file", ""), "below");
        var refused = Redirected(screen.Display, redirection, "--data-dir", unwritable);
        var notice = screen.Do("search --sync --onlyvisible --name ^Rimfall.cannot.save.here$");
        screen.Do($"windowmove {notice} 0 0 windowraise {notice} windowactivate --sync {notice} key Return");
        AssertExits(refused, 1);

        AssertExits(Redirected("", redirection, "--data-dir", unwritable), 1);
        AssertExits(Redirected(screen.Display, redirection, "--data-dir", data.Path, "--dev", "--scene", "Nowhere"), 1);
    }

    public void Dispose()
    {
        foreach (var process in started)
        {
            process.Kill();
            process.Dispose();
        }

        data.Dispose();
    }

    private static string ReadShared(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        return new StreamReader(stream).ReadToEnd();
    }

    private static string AssertExits(Process process, int code)
    {
        Assert.True(process.WaitForExit(Patience), "The process did not end.");
        var errors = process.StandardError.ReadToEnd();
        Assert.True(process.ExitCode == code, $"Exit code {process.ExitCode}: {errors}");
        return errors;
    }

    private static void AssertRefused(Process process, string reason)
    {
        Assert.True(process.WaitForExit(Patience), "The process did not end.");
        Assert.InRange(process.ExitCode, 1, 2);
        Assert.Contains(reason, Assert.Single(process.StandardError.ReadToEnd().TrimEnd().Split('\n')));
    }

    /// <summary>The game started by a shell that redirects its output; the shell ends with the game's own exit code.</summary>
    private Process Redirected(string display, string redirection, params string[] options) => Start(
        display, "bash", ["-c", $"\"$@\" {redirection}; exit ${{PIPESTATUS[0]}}", "bash", "dotnet", Game, .. options]);

    private Process Launch(string display, params string[] options) => Start(display, ["--data-dir", data.Path, .. options]);

    private Process Start(string display, params string[] options) => Start(display, "dotnet", [Game, .. options]);

    private Process Start(string display, string program, string[] arguments)
    {
        started.Add(VirtualScreen.StartOn(display, program, arguments));
        return started[^1];
    }
}
