namespace Rimfall.Tests.UI.Lobby;

public sealed class DialogueTests
{
    private static readonly Vector2 Anywhere = new(960, 600);

    [Fact]
    public void OneTapCompletesALineTheNextMovesOnAndTheLastEndsTheStory()
    {
        using var game = LobbyGame.Start();
        TableDataManager.Instance.TryGetDialogue(1, out var lines);
        var seenAtEnd = new List<bool>();
        DialogueManager.Instance.ShowDialogue(1, () => seenAtEnd.Add(IsSeen(1)));
        game.Run(1.1f);
        var message = game.FindUi("Box/Message")!.Require<Label>();

        foreach (var line in lines)
        {
            game.Run(0.2f);
            Assert.Equal(LocalizationManager.Instance.GetLocalization(line.Message), message.Text);
            Assert.InRange(message.VisibleCharacters, 1, message.CharacterCount - 1);
            game.ClickAt(Anywhere);
            game.ClickAt(Anywhere);
            Assert.Equal(-1, message.VisibleCharacters);
            game.Run(0.5f);
            game.ClickAt(Anywhere);
        }

        game.Run(2);
        Assert.Equal([true], seenAtEnd);
        Assert.True(game.CanClick("Lobby/Ride"));
    }

    [Fact]
    public void SkippingJackiesStoryRecordsItAndAnnouncesHerInPlaceOfTheEndAction()
    {
        using var game = LobbyGame.Start();
        DialogueManager.Instance.ShowDialogue(4, () => Assert.Fail("The end action is replaced."));
        game.Run(1.3f);

        game.Click("Story/Skip");
        game.Run(1.2f);

        Assert.True(IsSeen(4));
        Assert.True(LobbyGame.IsOpen<UI_GetCharacterPopup>());
    }

    [Fact]
    public void TheBackKeyLeavesThePopupsUnderAStoryAloneUntilItIsOver()
    {
        using var game = LobbyGame.Start();
        game.Tap("Lobby/Ride");
        DialogueManager.Instance.ShowDialogue(1);

        game.Press(Key.Escape);
        game.Run(1.3f);
        game.Press(Key.Escape);
        game.Tap("Story/Skip");
        game.Press(Key.Escape);
        Assert.True(LobbyGame.IsOpen<UI_LobbyScene>());

        game.Run(1.5f);
        game.Press(Key.Escape);
        Assert.False(LobbyGame.IsOpen<UI_LobbyScene>());
    }

    [Fact]
    public void WithoutLinesOnlyTheEndActionRunsAndWithoutAPanelNothingDoes()
    {
        using var game = LobbyGame.Start();
        var ends = 0;

        DialogueManager.Instance.ShowDialogue(999, () => ends++);
        game.Run(1);
        Assert.Equal(1, ends);
        Assert.True(game.CanClick("Lobby/Ride"));

        game.StartRun(1);
        DialogueManager.Instance.ShowDialogue(1, () => ends++);
        game.Run(2);
        Assert.Equal(1, ends);
    }

    private static bool IsSeen(int id) => UserDataManager.ExistPlayHistoryData(PlayHistotyType.Story, id);
}
