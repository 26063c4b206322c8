namespace Tarvex.Analytics.EventLogging.Client;

/// <summary>The locks that outlive a second initialisation. The directory is always taken last.</summary>
internal sealed class PipelineLocks
{
    public static PipelineLocks Shared => HostLocal<PipelineLocks>.Value;

    public SemaphoreSlim Drain { get; } = new(1, 1);

    public SemaphoreSlim SaveLoop { get; } = new(1, 1);

    public SemaphoreSlim Directory { get; } = new(1, 1);
}
