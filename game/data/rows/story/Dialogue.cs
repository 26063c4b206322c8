using Tarvex.Table.Data;

namespace Rimfall.Data;

/// <summary>A line of a story dialogue, and who stands left, middle and right while it is spoken.</summary>
public sealed class Dialogue : TableRow
{
    [RowOf(typeof(Stage))]
    public int StageId { get; init; }

    /// <summary>1 plays before the stage, 2 in the lobby after it is cleared.</summary>
    [Range(1, 2)]
    public int Category { get; init; }

    public int DialogueId { get; init; }

    public int Index { get; init; }

    [TextKey(Optional = true)]
    public string Name { get; init; } = "";

    [TextKey(Optional = true)]
    public string Message { get; init; } = "";

    /// <summary>Non-zero sets the line in italics.</summary>
    public int TextType { get; init; }

    [Asset("Sprites/Dialog")]
    public string Background { get; init; } = "";

    /// <summary>A <see cref="CharacterType"/> name; empty leaves the place vacant.</summary>
    [MemberOf(typeof(CharacterType), Optional = true)]
    public string Character_L { get; init; } = "";

    public string Animation_L { get; init; } = "";

    /// <summary>Non-zero mirrors the figure.</summary>
    public int Diration_L { get; init; }

    [MemberOf(typeof(CharacterType), Optional = true)]
    public string Character_M { get; init; } = "";

    public string Animation_M { get; init; } = "";

    public int Diration_M { get; init; }

    [MemberOf(typeof(CharacterType), Optional = true)]
    public string Character_R { get; init; } = "";

    public string Animation_R { get; init; } = "";

    public int Diration_R { get; init; }
}
