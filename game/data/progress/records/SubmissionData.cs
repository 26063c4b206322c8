namespace Rimfall.Progress;

/// <summary>Whether one sub-mission of a stage was met.</summary>
public sealed class SubmissionData
{
    public int id;
    public bool isClear;
}
