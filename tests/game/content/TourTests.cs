namespace Rimfall.Tests.Content;

public sealed class TourTests
{
    public static TheoryData<string> Languages => [.. Tour.Languages.Keys];

    [Theory]
    [MemberData(nameof(Languages))]
    public void EveryScreenIsReachedAndItsTextsAreWhole(string language)
    {
        using var game = Tour.Launch(language);
        var faults = new Tour(game).Walk();
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    [Theory]
    [InlineData("Go 出発 출발", null)]
    [InlineData("Far too long a text for so small a box", "overflows")]
    [InlineData("Map_Go", "a key")]
    [InlineData("{0} m", "placeholder")]
    [InlineData("\U0010FFF0", "no font")]
    public void AFaultyTextIsNoticed(string text, string? fault)
    {
        using var game = new GameDriver(null, ("Sample.yaml", "{Canvas: {}, children: {Text: {UiRect: {size: [220, 50]}, Label: {size: 40}}}}"));
        Resources.Load<Template>("Sample")!.Spawn().GetInChildren<Label>()!.Text = text;
        game.Step();

        var found = TextFaults.OnScreen(game).SingleOrDefault();

        Assert.True(fault is null ? found is null : found?.Contains(fault) == true, found);
    }
}
