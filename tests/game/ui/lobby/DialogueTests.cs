/*
 * Plays stories over the lobby through DialogueManager, with taps, the skip button and the back
 * key, and checks the typed text, the recorded history and the popups beneath. The waits between
 * inputs are part of what is tested: a tap can finish a line, move on or be ignored depending on
 * when it comes. A story counts as seen through the play history, which IsSeen reads.
 */
namespace Rimfall.Tests.UI.Lobby;

public sealed class DialogueTests
{
    private const string Places =
        "Character_L,Animation_L,Diration_L,Character_M,Animation_M,Diration_M,Character_R,Animation_R,Diration_R";

    private static readonly Vector2 Anywhere = new(960, 600);

    [Fact]
    public void OneTapCompletesALineTheNextMovesOnAndTheLastEndsTheStory()
    {
        using var game = LobbyGame.Start();
        TableDataManager.Instance.TryGetDialogue(1, out var lines);
        // Notes at each call of the end action whether the story is already recorded. A result of
        // exactly [true] means one call, made after the recording.
        var seenAtEnd = new List<bool>();
        DialogueManager.Instance.ShowDialogue(1, () => seenAtEnd.Add(IsSeen(1)));
        game.Run(1.1f);
        var message = game.FindUi("Box/Message")!.Require<Label>();

        foreach (var line in lines)
        {
            game.Run(0.2f);
            Assert.Equal(LocalizationManager.Instance.GetLocalization(line.Message), message.Text);
            // After 0.2 seconds the line must be partly typed: begun, but not complete.
            Assert.InRange(message.VisibleCharacters, 1, message.CharacterCount - 1);
            game.ClickAt(Anywhere);
            // A second tap right behind the first must not move on, or a double tap would skip a
            // line unread.
            game.ClickAt(Anywhere);
            // The label uses -1 for showing all of its characters.
            Assert.Equal(-1, message.VisibleCharacters);
            // After this half second a tap counts again, and the next one moves on to the
            // following line.
            game.Run(0.5f);
            game.ClickAt(Anywhere);
        }

        game.Run(2);
        Assert.Equal([true], seenAtEnd);
        Assert.True(game.CanClick("Lobby/Ride"));
    }

    [Fact]
    public void ANewBackgroundComesInBehindAFadeThatTakesNoTap()
    {
        // Two lines of one story that differ in background, so moving from one to the other has to
        // change the picture.
        using var game = LobbyGame.Start(files: ("TableData/Dialogue.csv", $"""
            Id,StringId,StageId,Category,DialogueId,Index,Name,Message,TextType,Background,{Places}
            1,First,9,2,7,1,,Story_1_1,0,Dialog_Garage,,,,,,,,,
            2,Second,9,2,7,2,,Story_1_2,0,Dialog_Snow,,,,,,,,,
            """));
        DialogueManager.Instance.ShowDialogue(7);
        // Long enough for the first line to type itself out, so that the single tap below already
        // moves on.
        game.Run(15);
        bool Shows(string name) => Scenes.Find<UI_Dialogue>()!.GetAllInChildren<Image>().Any(image => image.Sprite?.Name == name);

        game.ClickAt(Anywhere);
        game.Run(0.3f);
        // The old picture is still up 0.3 seconds after the tap, and is swapped only later in the
        // fade.
        Assert.True(Shows("Dialog_Garage"));
        game.Run(0.4f);
        game.ClickAt(Anywhere);

        Assert.True(Shows("Dialog_Snow"));
        // The tap at 0.7 seconds fell into the fade. Had it been taken, the new line would be
        // complete and read -1.
        Assert.NotEqual(-1, game.FindUi("Box/Message")!.Require<Label>().VisibleCharacters);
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

        // Escape is pressed as the story opens, while it plays and while it closes. None of these
        // may reach the ride screen beneath.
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
        // An id without lines still calls the end action once and leaves the lobby clickable.
        Assert.Equal(1, ends);
        Assert.True(game.CanClick("Lobby/Ride"));

        // A run has no dialogue panel, so here the end action must not be called and the count
        // stays at 1.
        game.StartRun(1);
        DialogueManager.Instance.ShowDialogue(1, () => ends++);
        game.Run(2);
        Assert.Equal(1, ends);
    }

    private static bool IsSeen(int id) => UserDataManager.ExistPlayHistoryData(PlayHistotyType.Story, id);
}
