namespace Engine.UI;

/// <summary>
/// Where a line may end: after blanks and hyphens, and between Chinese or Japanese characters. Korean breaks at
/// blanks.
/// </summary>
internal static class LineBreaks
{
    private const string NeverStartsALine =
        ",.!?:;%)]}…‥、。，．・：；？！％）］｝」』】〉》〕ー～〜々ぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ”’";

    private const string NeverEndsALine = "([{（［｛「『【〈《〔“‘";

    public static bool IsAllowed(in TextCell before, in TextCell after)
    {
        if (after.IsBlank)
        {
            return false;
        }

        if (before.IsBlank)
        {
            return true;
        }

        if (IsAmong(NeverStartsALine, after.Character) || IsAmong(NeverEndsALine, before.Character))
        {
            return false;
        }

        return IsIdeographic(before.Character) || IsIdeographic(after.Character)
            || (before.Character == '-' && after.Character is not (>= '0' and <= '9'));
    }

    private static bool IsAmong(string characters, int character) => character <= char.MaxValue && characters.Contains((char)character);

    private static bool IsIdeographic(int character) => character
        is (>= 0x2E80 and <= 0x312F) or (>= 0x3190 and <= 0x9FFF) or (>= 0xF900 and <= 0xFAFF)
        or (>= 0xFF00 and <= 0xFFEF) or (>= 0x20000 and <= 0x3FFFF);
}
