using Tarvex.Table.Data;

namespace Rimfall.Data;

/// <summary>A step of a tutorial.</summary>
public sealed class Tutorial : TableRow
{
    [Range(Min = 1)]
    public int TutorialId { get; init; }

    [Range(Min = 1)]
    public int TutorialStep { get; init; }

    /// <summary>The widget of the tutorial panel that the step shows.</summary>
    public int ObjectId { get; init; }

    /// <summary>A <see cref="TutorialStepType"/> value.</summary>
    [MemberOf(typeof(TutorialStepType))]
    public int Type { get; init; }

    public int[] Values { get; init; } = [];

    [RowOf(typeof(Creature), When = nameof(Type), Is = (int)TutorialStepType.SpawnMonster, At = 0)]
    public int[] Values02 { get; init; } = [];

    public string StringValue { get; init; } = "";

    /// <summary>1 bottom, 2 centre, 3 top.</summary>
    [Range(0, 3)]
    public int TutorialTextPosition { get; init; }

    [TextKey(Optional = true)]
    public string TutorialText { get; init; } = "";

    [TextKey(Optional = true)]
    public string MissonText { get; init; } = "";

    [Asset("Sprites/Icon", Optional = true)]
    public string MissonIcon { get; init; } = "";

    public string CharacterImage { get; init; } = "";
}
