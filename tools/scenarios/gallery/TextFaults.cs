using System.Globalization;
using System.Text.RegularExpressions;
using Engine.Headless;

namespace Rimfall.Playtest;

/// <summary>What can be wrong with the texts on the screen.</summary>
public static partial class TextFaults
{
    /// <summary>
    /// The least height of a capital letter, in units of the 1920 by 1080 canvas: 14 pixels on a 1280 by 720 window. A label
    /// is measured at the size it is laid out at, so one that pops in counts at the size it pops to.
    /// </summary>
    public const float LeastLetterHeight = 21;

    public static IEnumerable<string> OnScreen(Driver game) =>
        from label in game.VisibleLabels()
        let fault = FaultOf(label)
        where fault != null
        select $"\"{label.PlainText}\" {fault} ({label.Owner.Path})";

    private static string? FaultOf(Label label) =>
        label.Overflows ? "overflows its box"
        : label.LacksGlyph ? "has a character that no font has"
        : KeyOrPlaceholder().IsMatch(label.PlainText) ? "shows a key or an unfilled placeholder"
        : label.LetterHeight < LeastLetterHeight
            ? string.Create(CultureInfo.InvariantCulture, $"is too small to read: its capitals stand {label.LetterHeight:0.#} high")
        : null;

    [GeneratedRegex(@"[A-Za-z]_[A-Za-z\d]|\{\w")]
    private static partial Regex KeyOrPlaceholder();
}
