namespace Rimfall.Data;

/// <summary>A step of a tutorial.</summary>
public sealed class Tutorial : TableRow
{
    public int TutorialId { get; init; }

    public int TutorialStep { get; init; }

    /// <summary>The widget of the tutorial panel that the step shows.</summary>
    public int ObjectId { get; init; }

    /// <summary>A <see cref="TutorialStepType"/> value.</summary>
    public int Type { get; init; }

    public int[] Values { get; init; } = [];

    public int[] Values02 { get; init; } = [];

    public string StringValue { get; init; } = "";

    /// <summary>1 bottom, 2 centre, 3 top.</summary>
    public int TutorialTextPosition { get; init; }

    public string TutorialText { get; init; } = "";

    public string MissonText { get; init; } = "";

    public string MissonIcon { get; init; } = "";

    public string CharacterImage { get; init; } = "";
}
