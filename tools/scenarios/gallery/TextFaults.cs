using System.Text.RegularExpressions;
using Engine.Headless;

namespace Rimfall.Playtest;

/// <summary>What can be wrong with the texts on the screen.</summary>
public static partial class TextFaults
{
    public static IEnumerable<string> OnScreen(Driver game) =>
        from label in game.VisibleLabels()
        let fault = FaultOf(label)
        where fault != null
        select $"\"{label.PlainText}\" {fault} ({label.Owner.Path})";

    private static string? FaultOf(Label label) =>
        label.Overflows ? "overflows its box"
        : label.LacksGlyph ? "has a character that no font has"
        : KeyOrPlaceholder().IsMatch(label.PlainText) ? "shows a key or an unfilled placeholder"
        : null;

    [GeneratedRegex(@"[A-Za-z]_[A-Za-z\d]|\{\w")]
    private static partial Regex KeyOrPlaceholder();
}
