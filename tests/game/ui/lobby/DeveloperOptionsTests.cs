/*
 * Checks that the developer console opens only in developer mode, and that its options work. One
 * test edits and runs them by clicking through the console during the tutorial run, while another
 * calls the action methods directly by reflection.
 */
namespace Rimfall.Tests.UI.Lobby;

public class DeveloperOptionsTests
{
    [Fact]
    public void WithoutDeveloperModeThereIsNoConsole()
    {
        using var game = GameDriver.Launch();
        game.ReachScene(SceneType.TitleScene);

        game.Press(Key.F1);

        Assert.Null(Scenes.Find<DeveloperConsole>());
    }

    [Fact]
    public void TheConsoleEditsValuesRunsActionsAndSkipsTheTutorial()
    {
        using var game = GameDriver.Launch(options => options with { IsDeveloperMode = true });
        game.ReachLobby();
        game.Follow("VideoManager/Skip");
        // The console is opened while the tutorial run stands still, so the options must work at a
        // clock scale of 0.
        game.RunUntil(() => Scenes.CurrentName == "InGameScene" && Clock.Scale == 0);

        game.Press(Key.F1);
        game.Follow("03. 파츠", "grade/More");
        // The second text is no number and must leave the value alone: the part added below still
        // has the id 5102.
        foreach (var text in new[] { "5102", "junk" })
        {
            game.Click("partsId/Value");
            game.Type(text);
            game.Press(Key.Enter);
        }

        game.Follow("AddParts/Run", "02. 인게임", "monsterCount/Less", "SpawnMonster/Run");
        Assert.Equal(9, ObjectManager.Current.Monsters.Count);
        Assert.Contains(UserDataManager.PartsDatas, part => part is { id: 5102, grade: ItemGrade.Rare });

        game.Follow("08. 튜토리얼", "TutorialSkip/Run");
        game.Press(Key.F1);
        game.Follow("VideoManager/Skip");
        game.WaitForLobbyMenu();
    }

    [Fact]
    public void EveryActionIsSafeInASceneWithoutARunATutorialOrAStory()
    {
        using var game = new GameDriver();
        game.GetReady();
        DeveloperOptions.Current.category = 1;
        // Picks up new actions by their attribute, without a list to maintain. DeleteAllStorage is
        // left out.
        var actions = typeof(DeveloperOptions).GetMethods()
            .Where(method => method.IsDefined(typeof(OptionAttribute), false) && method.Name != nameof(DeveloperOptions.DeleteAllStorage));

        foreach (var action in actions)
        {
            // Passing null means that an action may take no parameters. An exception inside one
            // surfaces here and fails the test.
            action.Invoke(DeveloperOptions.Current, null);
        }

        game.ReachScene(SceneType.LobbyScene);
        Assert.Equal(100, UserDataManager.GetItemCount(201));
    }
}
