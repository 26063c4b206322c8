namespace Rimfall.Foundation;

public static partial class Util
{
    private const double SuffixStep = 1000;

    private static readonly string[] Suffixes = ["", "K", "M", "G", "T", "P", "E", "Z"];

    /// <summary>The culture of numbers that read the same on every device.</summary>
    public static CultureInfo CultureInfo { get; } = CultureInfo.GetCultureInfo("en-US");

    /// <summary>
    /// 1234 as "1.2K", in the player's number format. The suffix is chosen before rounding, so 999,999 is "1000K".
    /// </summary>
    public static string FormatWithSuffix(double value, int decimalPlaces = 1)
    {
        var amount = Math.Abs(value);
        var steps = 0;
        while (amount >= SuffixStep && steps < Suffixes.Length - 1)
        {
            amount /= SuffixStep;
            steps++;
        }

        var digits = amount.ToString("0." + new string('#', decimalPlaces), Device.Culture);
        return (value < 0 ? "-" : "") + digits + Suffixes[steps];
    }

    /// <summary>
    /// An amount of an item in the one form that every counter, price and message of the game gives it: the Star Gem in whole
    /// digits, anything else with a suffix.
    /// </summary>
    public static string FormatAmount(int itemId, long amount) =>
        itemId == (int)ItemKind.Dia ? amount.ToString(CultureInfo) : FormatWithSuffix(amount);

    /// <summary>Reads what <see cref="FormatWithSuffix"/> writes; anything else is a <see cref="FormatException"/>.</summary>
    public static double ParseWithSuffix(string text)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            throw new FormatException("입력 문자열이 비어 있거나 공백입니다.");
        }

        var rest = text.Trim();
        var isNegative = rest[0] == '-';
        if (isNegative)
        {
            rest = rest[1..];
        }

        var steps = Math.Max(0, Array.FindIndex(Suffixes, 1, suffix => rest.EndsWith(suffix, StringComparison.OrdinalIgnoreCase)));
        rest = rest[..^Suffixes[steps].Length];
        if (!double.TryParse(rest, NumberStyles.Float, Device.Culture, out var number))
        {
            throw new FormatException($"숫자 부분을 파싱할 수 없습니다: '{rest}'");
        }

        return (isNegative ? -number : number) * Math.Pow(SuffixStep, steps);
    }
}
