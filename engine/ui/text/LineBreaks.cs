namespace Engine.UI;

/// <summary>
/// Where a line may end: after blanks and hyphens, and between Chinese or Japanese characters. Korean breaks at
/// blanks. Japanese text prefers to break where a phrase ends, after its particle, so that a word such as 攻撃力 or
/// アクセル（D） stays whole.
/// </summary>
internal static class LineBreaks
{
    private const string NeverStartsALine =
        ",.!?:;%)]}…‥、。，．・：；？！％）］｝」』】〉》〕ー～〜々ぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ”’";

    private const string NeverEndsALine = "([{（［｛「『【〈《〔“‘";

    private const string Particles = "をがにではのともへやか";

    private const string ClosesAPhrase = "、。，．・：；？！）］｝」』】〉》〕";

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

    /// <summary>
    /// Whether a break that <see cref="IsAllowed"/> lets through also falls between two phrases of Japanese: after
    /// punctuation, or where kana give way to a word, after a particle or a run of kana (not after the single kana inside a
    /// compound such as 置き換え), and never before a bracket.
    /// </summary>
    public static bool EndsAPhrase(in TextCell earlier, in TextCell before, in TextCell after) =>
        !IsJapanese(before.Character) || !IsJapanese(after.Character)
        || IsAmong(ClosesAPhrase, before.Character)
        || (IsHiragana(before.Character) && !IsHiragana(after.Character) && !IsAmong(NeverEndsALine, after.Character)
            && (IsAmong(Particles, before.Character) || IsHiragana(earlier.Character)));

    /// <summary>Kana, which only Japanese writes.</summary>
    public static bool IsKana(int character) => character is >= 0x3041 and <= 0x30FF;

    private static bool IsHiragana(int character) => character is >= 0x3041 and <= 0x309F;

    private static bool IsJapanese(int character) => IsIdeographic(character) && !IsAmong(ClosesAPhrase, character);

    private static bool IsAmong(string characters, int character) => character <= char.MaxValue && characters.Contains((char)character);

    private static bool IsIdeographic(int character) => character
        is (>= 0x2E80 and <= 0x312F) or (>= 0x3190 and <= 0x9FFF) or (>= 0xF900 and <= 0xFAFF)
        or (>= 0xFF00 and <= 0xFFEF) or (>= 0x20000 and <= 0x3FFFF);
}
