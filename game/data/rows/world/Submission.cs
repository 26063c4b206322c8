using Tarvex.Table.Data;

namespace Rimfall.Data;

/// <summary>A sub-mission of a stage.</summary>
public sealed class Submission : TableRow
{
    public SubmissionType SubmissionType { get; init; }

    /// <summary>A percentage, a count, seconds or a character id, by the type.</summary>
    [RowOf(typeof(Character), When = nameof(SubmissionType), Is = SubmissionType.UseSpecificCharacter)]
    [Range(Min = 0)]
    public int Value { get; init; }

    public StuntType StuntType { get; init; }
}
