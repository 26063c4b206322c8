/*
 * Checks how labels read tags, break lines, shrink and find links. Most tests set the text of a
 * Label in a UiScene and read its properties straight away, without stepping a frame. The line
 * breaking test instead shapes and flows a TextBlock itself, so that the width can be given in
 * ems.
 */
namespace Engine.Tests.UI;

public class LabelTests
{
    /// <summary>
    /// Closing tags may come in the wrong order or without an opening one. A tag with an unknown
    /// name or a value that cannot be read, such as color=red, stays in the text as written.
    /// </summary>
    [Theory]
    [InlineData("<color=#FF0000><size=25>a</color>b</size>c", "abc")]
    [InlineData("</color></size></link>a<br>b", "a\nb")]
    [InlineData("1 < 2 <what> <color=red> <size=> <", "1 < 2 <what> <color=red> <size=> <")]
    [InlineData("<sprite=7>😀<i>", "😀")]
    public void TagsAreReadAndAnythingElseIsText(string text, string plain)
    {
        using var app = new UiScene("Text: {Label: {}}");
        var label = app.Get<Label>("Text");

        label.Text = text;

        Assert.Equal(plain, label.PlainText);
    }

    [Fact]
    public void AGrowingChainOfNamesKeepsItsSizeAndShowsItsEnd()
    {
        using var app = new UiScene("Text: {UiRect: {size: [300, 100]}, Label: {size: 40, wrap: true, splitWords: true, lastLines: 2}}");
        var label = app.Get<Label>("Text");

        label.Text = string.Join(" + ", Enumerable.Repeat("HighJump", 9));

        // The words are split where the capital begins, joined by a no-break space so that a line
        // does not end inside a name.
        Assert.StartsWith("High\u00A0Jump + High", label.PlainText, StringComparison.Ordinal);
        // Nine names need more than the two lines shown, yet the size stays 40 because the earlier
        // lines are dropped instead.
        Assert.Equal((40f, false), (label.ShownSize, label.Overflows));
    }

    /// <summary>
    /// A bar marks a new line, and a space stays at the end of the line before it. In "あいう。えお"
    /// three letters would fit, but the full stop may not start a line and takes う along. "あいうえおか。"
    /// breaks one letter early so as not to leave か。 alone, unless the text itself has a newline
    /// there. A number stays with its counter.
    /// </summary>
    [Theory]
    [InlineData("one two three", 4f, "one two |three")]
    [InlineData("あいう。えお", 3.1f, "あい|う。|えお")]
    [InlineData("燃料を攻撃力に", 6.1f, "燃料を|攻撃力に")]
    [InlineData("スピンを決めろ（D）", 7.1f, "スピンを|決めろ（D）")]
    [InlineData("状況を置き換えます。", 8.1f, "状況を|置き換えます。")]
    [InlineData("あい「うえ」", 3.1f, "あい|「う|え」")]
    [InlineData("가나 다라마", 3.5f, "가나 |다라마")]
    [InlineData("a\n\nb", 9f, "a\n|\n|b")]
    [InlineData("あいうえおか。", 6.1f, "あいうえ|おか。")]
    [InlineData("あいうえお\nか。", 6.1f, "あいうえお\n|か。")]
    [InlineData("残り16つです", 4.2f, "残り|16つです")]
    [InlineData("还剩6个", 3.1f, "还剩|6个")]
    [InlineData("남은 6개", 3.5f, "남은 |6개")]
    [InlineData("では、もう一度だ", 5.1f, "では、|もう一度だ")]
    public void LinesBreakWhereTheLanguageAllows(string text, float ems, string lines)
    {
        using var app = new UiScene("Text: {Label: {}}");
        var label = app.Get<Label>("Text");
        label.Text = text;
        var block = new TextBlock();

        block.Shape(label, FontFace.Default);
        block.Flow(ems, 1, 0);

        // Cells on one line share the same pen height, and grouping keeps the order in which the
        // lines first appear.
        var rows = block.Cells.ToArray().GroupBy(cell => cell.Pen.Y, cell => (char)cell.Character);
        Assert.Equal(lines, string.Join('|', rows.Select(row => string.Concat(row))));
    }

    [Fact]
    public void TextShrinksToFitAndReportsWhenItCannot()
    {
        using var app = new UiScene("Text: {UiRect: {size: [200, 40]}, Label: {text: Go, size: 40}}");
        var label = app.Get<Label>("Text");
        Assert.Equal((40, false), (label.ShownSize, label.Overflows));

        label.Text = "A little longer";
        Assert.InRange(label.ShownSize, 21, 39);
        Assert.False(label.Overflows);

        label.Text = "Far too long for any size it may take";
        // 20 is the smallest size this label takes, and overflow is reported only once that is too
        // large as well.
        Assert.Equal((20, true), (label.ShownSize, label.Overflows));
    }

    [Fact]
    public void TheLinkUnderAPointIsFound()
    {
        using var app = new UiScene("""Text: {Label: {text: '<link="a">mmmm</link> <link=b>mmmm</link>'}}""");
        var label = app.Get<Label>("Text");

        Vector2[] points = [new(900, 540), new(960, 540), new(1020, 540), new(1020, 600)];

        // The text is centred on (960, 540), so the second point falls on the space between the
        // links and the last one above the line. An id is read with or without quotes.
        Assert.Equal(["a", null, "b", null], points.Select(label.LinkAt));
    }
}
