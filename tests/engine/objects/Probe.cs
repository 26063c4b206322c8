/*
 * Records component callbacks as "object.callback" lines in a journal kept per host, which tests
 * read and empty through Drain.
 */
namespace Engine.Tests.Objects;

/// <summary>Writes its callbacks into a shared journal.</summary>
public class Probe : Component
{
    public static List<string> Journal => HostLocal<List<string>>.Value;

    public Action? EachFrame { get; set; }

    public static string Drain()
    {
        var text = string.Join(' ', Journal);
        Journal.Clear();
        return text;
    }

    protected override void OnCreated() => Note("created");

    protected override void OnEnabled() => Note("enabled");

    protected override void OnFirstFrame() => Note("first");

    protected override void OnFrame()
    {
        // Noted before the hook runs, so a hook that throws still leaves its line.
        Note("frame");
        EachFrame?.Invoke();
    }

    protected override void OnDisabled() => Note("disabled");

    protected override void OnDestroyed() => Note("destroyed");

    protected override void OnPause(bool paused) => Note(paused ? "paused" : "resumed");

    protected override void OnQuit() => Note("quit");

    private void Note(string what) => Journal.Add($"{Owner.Name}.{what}");
}

/// <summary>
/// Gets its frame before plain probes, so its hook can change them earlier in the same frame.
/// </summary>
[RunOrder(-1)]
public sealed class EarlyProbe : Probe;
