namespace Engine.UI;

/// <summary>
/// Where a line may end: after blanks and hyphens, and between Chinese or Japanese characters. Korean breaks at
/// blanks. Japanese text prefers to break where a phrase ends, after its particle, so that a word such as 攻撃力 or
/// アクセル（D） stays whole. A number keeps the counter that follows it (6つ, 3回), and a few words whose kana give way
/// to a kanji inside them are never split.
/// </summary>
internal static class LineBreaks
{
    private const string NeverStartsALine =
        ",.!?:;%)]}…‥、。，．・：；？！％）］｝」』】〉》〕ー～〜々ぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ”’";

    private const string NeverEndsALine = "([{（［｛「『【〈《〔“‘";

    private const string Particles = "をがにではのともへやか";

    private const string ClosesAPhrase = "、。，．・：；？！）］｝」』】〉》〕";

    /// <summary>Words that would otherwise break where their kana end, as if a phrase ended there.</summary>
    private static readonly string[] WholeWords = ["もう一度"];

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

        if (IsAmong(NeverStartsALine, after.Character) || IsAmong(NeverEndsALine, before.Character)
            || (IsDigit(before.Character) && IsIdeographic(after.Character)))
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

    /// <summary>Whether a break before the cell at <paramref name="at"/> would fall inside one of the words kept whole.</summary>
    public static bool SplitsAWord(ReadOnlySpan<TextCell> cells, int at)
    {
        foreach (var word in WholeWords)
        {
            for (var start = Math.Max(0, at - word.Length + 1); start < at && start + word.Length <= cells.Length; start++)
            {
                if (Spells(cells.Slice(start, word.Length), word))
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>Kana, which only Japanese writes.</summary>
    public static bool IsKana(int character) => character is >= 0x3041 and <= 0x30FF;

    private static bool Spells(ReadOnlySpan<TextCell> cells, string word)
    {
        for (var i = 0; i < word.Length; i++)
        {
            if (cells[i].Character != word[i])
            {
                return false;
            }
        }

        return true;
    }

    private static bool IsDigit(int character) => character is (>= '0' and <= '9') or (>= '０' and <= '９');

    private static bool IsHiragana(int character) => character is >= 0x3041 and <= 0x309F;

    private static bool IsJapanese(int character) => IsIdeographic(character) && !IsAmong(ClosesAPhrase, character);

    private static bool IsAmong(string characters, int character) => character <= char.MaxValue && characters.Contains((char)character);

    private static bool IsIdeographic(int character) => character
        is (>= 0x2E80 and <= 0x312F) or (>= 0x3190 and <= 0x9FFF) or (>= 0xF900 and <= 0xFAFF)
        or (>= 0xFF00 and <= 0xFFEF) or (>= 0x20000 and <= 0x3FFFF);
}
