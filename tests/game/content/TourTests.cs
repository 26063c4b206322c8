namespace Rimfall.Tests.Content;

/// <summary>
/// The tours walk the whole game, and would meet a broken rule of the tables or a template that does not build far from its cause:
/// they walk sound content only, since <see cref="ColumnRuleTests"/> and <see cref="AssetTests"/> tell what is not, alone.
/// </summary>
public sealed class TourTests
{
    public static TheoryData<string> Languages => [.. Tour.Languages.Keys];

    [Theory]
    [MemberData(nameof(Languages))]
    public void EveryScreenIsReachedAndItsTextsAreWhole(string language)
    {
        using var game = Tour.Launch(language);
        if (!ShippedContent.IsSound())
        {
            return;
        }

        var faults = new Tour(game).Walk();
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    /// <summary>
    /// A stop of the start-up, one met half-way through a leg while saves fail, popups over the lobby that a video the lobby still
    /// owed once covered, and one at the end of a run.
    /// </summary>
    [Theory]
    [InlineData("consent")]
    [InlineData("save-refused")]
    [InlineData("unreadable-save-pipe")]
    [InlineData("part")]
    [InlineData("won")]
    public void AStopAskedForAloneIsReachedAndPicturedAlone(string stop)
    {
        List<string> pictured = [];
        using var game = Tour.Launch("en", stop);
        if (!ShippedContent.IsSound())
        {
            return;
        }

        var faults = new Tour(game, pictured.Add).See(stop);

        Assert.True(faults.Count == 0, string.Join('\n', faults));
        Assert.Equal([stop], pictured);
        Assert.Null(AtomicFile.Replacing);
    }

    /// <summary>The boost bar's grade was 22 high: its capitals stood 11 pixels on a 1280 by 720 window.</summary>
    [Theory]
    [InlineData("Go 出発 출발", 40, null)]
    [InlineData("Go 出発 출발", 30, null)]
    [InlineData("Far too long a text for so small a box", 40, "overflows")]
    [InlineData("Map_Go", 40, "a key")]
    [InlineData("{0} m", 40, "placeholder")]
    [InlineData("\U0010FFF0", 40, "no font")]
    [InlineData("LANDING", 22, "too small")]
    [InlineData("Go <size=60%>far</size>", 40, "too small")]
    [InlineData("Flawless landing, then", 40, "too small")]
    public void AFaultyTextIsNoticed(string text, float size, string? fault)
    {
        using var game = new GameDriver(null, ("Sample.yaml", "{Canvas: {}, children: {Text: {UiRect: {size: [220, 50]}, Label: {size: 40}}}}"));
        var label = Resources.Load<Template>("Sample")!.Spawn().GetInChildren<Label>()!;
        (label.Text, label.FontSize) = (text, size);
        game.Step();

        var found = TextFaults.OnScreen(game).SingleOrDefault();

        Assert.True(fault is null ? found is null : found?.Contains(fault) == true, found);
    }
}
