namespace Rimfall.Backend;

/// <summary>Which limit of a <see cref="MinutePace"/> refused a request, if any.</summary>
internal enum PaceRefusal
{
    None,
    Source,
    Overall,
}
