namespace Rimfall.Data;

/// <summary>A sub-mission of a stage.</summary>
public sealed class Submission : TableRow
{
    public SubmissionType SubmissionType { get; init; }

    /// <summary>A percentage, a count, seconds or a character id, by the type.</summary>
    public int Value { get; init; }

    public StuntType StuntType { get; init; }
}
