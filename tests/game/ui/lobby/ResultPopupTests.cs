/*
 * Ends rides by win, game over or race place and checks what the result popup grants, writes and
 * leads to. Each test makes its own RunScreen, ends the run through ride.Run or opens the popup
 * itself, and steps the game on where the popup needs time. Progress reads the player's state from
 * UserDataManager as one tuple, so states before a win, after it and after a reload can be
 * compared whole. Texts gathers the labels of the open popup.
 */
using Rimfall.Foundation;
using Rimfall.Kinds;
using Rimfall.Progress;
using Rimfall.Ride;
using Rimfall.Tables;
using Rimfall.Tests.UI.InGame;
using Rimfall.UI.Lobby;

namespace Rimfall.Tests.UI.Lobby;

public class ResultPopupTests
{
    private const int EndlessStage = 14;
    private const int Frame = 5102;

    /// <summary>
    /// EpicFrames counts only parts that are still new and at level 1, so a part that is levelled
    /// or no longer new drops out of the count.
    /// </summary>
    private static (int Gold, int EpicFrames, int Level, int Exp, int LastClear) Progress => (
        UserDataManager.GetItemCount(ItemKind.Gold),
        UserDataManager.GetParts().Count(part => part is { id: Frame, grade: ItemGrade.Epic, level: 1, isNew: true }),
        UserDataManager.GetCharacterLevel(UserDataManager.GetSelectedCharacter()),
        UserDataManager.GetCharacterExp(UserDataManager.GetSelectedCharacter()),
        UserDataManager.GetLastClearStage());

    private static UI_GameResultPopup Popup => UIManager.Instance.GetPopup<UI_GameResultPopup>()!;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_win_is_granted_once_and_saved_before_any_exit(bool online)
    {
        using var ride = new RunScreen();
        if (!online)
        {
            ride.Game.Backend.TakeDown();
        }

        // Gold is judged against this reading, while frames, level and last clear are judged by
        // fixed numbers that assume an unplayed save.
        var before = Progress;
        ride.Run.AddReward(new ResourceData { itemId = Frame, itemValue = 2, grade = ItemGrade.Epic });
        ride.Run.AddExp(300);
        ride.Run.Win();
        // The second win must add nothing: the two frames stay two and do not become four.
        ride.Run.Win();
        var granted = Progress;
        var rewards = ride.Run.GetReward();
        Assert.Equal(before.Gold + rewards.Single(reward => reward.itemId == (int)ItemKind.Gold).itemValue, granted.Gold);
        Assert.Equal((2, 3, 1), (granted.EpicFrames, granted.Level, granted.LastClear));

        ride.Game.Run(3.2f);
        // A parts slot is known by its part's id, others by their item id. Only the expected ids
        // are sorted, so the slots must stand in ascending order by themselves.
        var shown = Popup.GetAllInChildren<UI_ItemSlot>().Select(slot => (slot as UI_PartsSlot)?.PartsData!.id ?? slot.ItemId);
        Assert.Equal(rewards.Select(reward => reward.itemId).Order(), shown);
        Assert.Contains(Popup.GetAllInChildren<Label>(), label => label.PlainText == $"{granted.Exp}/200");
        Assert.False(ride.Game.CanClick("Exits/Retry"));

        // No exit was clicked, so whatever survives the relaunch was saved by the win itself.
        ride.Game.Relaunch();
        ride.Game.GetReady();
        Assert.Equal(granted, Progress);
        Assert.Equal(rewards.Count, UserDataManager.GetStageClearRewards().Count);
    }

    [Fact]
    public void The_backup_holds_the_experience_too()
    {
        using var ride = new RunScreen();
        ride.Game.LogIn();
        ride.Run.AddExp(300);
        ride.Run.Win();
        ride.Game.Run(1);
        var granted = Progress;
        // Spoils the local level; otherwise the last comparison would hold even if the download
        // restored nothing.
        UserDataManager.SetCharacterLevel(UserDataManager.GetSelectedCharacter(), 1);
        ride.Game.Await(UserDataManager.DownloadCloudDatas(afterLogin: false));
        UserDataManager.LoadDatas();
        Assert.Equal(granted, Progress);
    }

    [Fact]
    public void Each_form_replaces_what_the_last_run_left()
    {
        // One game shows three forms in turn, and the order matters: the endless run leaves the
        // record and distance labels that the race must hide.
        using var ride = new RunScreen(EndlessStage);
        ride.Game.RunUntil(() => ride.Rider.CurrentDistance > 20);
        ride.Run.AddScore(4321);
        ride.Run.GameOver();
        // The record is the rounded distance ridden, not the 4321 points of score.
        Assert.Equal(Scalar.RoundToInt(ride.Rider.CurrentDistance), UserDataManager.GetBestScore());
        Assert.Superset(new HashSet<string> { "Race Over", "New best!", "Distance", "4321" }, Texts());
        Popup.Close();

        // Takes the first stage from 1 to 20 that has racing data, and throws if there is none.
        ride.Start(Enumerable.Range(1, 20).First(id => TableDataManager.Instance.TryGetRacingStageData(id, out _)));
        ride.Run.AddScore(77);
        UIManager.Instance.OpenPopup<UI_GameResultPopup>()!.Show(2);
        Assert.Superset(new HashSet<string> { "2nd", "77" }, Texts());
        Assert.Empty(Texts().Intersect(["New best!", "Distance"]));
        Popup.Close();

        ride.Start(1);
        ride.Run.GameOver();
        // The distance must come back after the race form hid it.
        Assert.Contains("Distance", Texts());
    }

    [Fact]
    public void A_won_part_opens_its_information_and_the_back_key_returns()
    {
        using var ride = new RunScreen();
        ride.Run.AddReward(new ResourceData { itemId = Frame, itemValue = 1, grade = ItemGrade.Epic });
        ride.Run.GameOver();
        ride.Game.Run(2);

        ride.Game.Click(Popup.GetInChildren<UI_PartsSlot>()!);
        ride.Game.Run(0.5f);
        Assert.NotNull(UIManager.Instance.GetPopup<UI_PartsInfomationPopup>());
        ride.Game.Press(Key.Escape);
        ride.Game.Run(0.5f);

        // The exit can be clicked again only if Escape closed the part's information and left the
        // result popup open.
        Assert.True(ride.Game.CanClick("Exits/Lobby"));
    }

    [Fact]
    public void Experience_that_passes_the_last_level_ends_on_Max()
    {
        using var ride = new RunScreen();
        ride.Run.AddExp(100_000_000);
        ride.Run.GameOver();
        ride.Game.Run(3.2f);
        Assert.Superset(new HashSet<string> { "Max", $"{TableDataManager.Instance.GetCharacterMaxLevel()}" }, Texts());
    }

    [Theory]
    [InlineData("Retry", "InGameScene", null)]
    [InlineData("Lobby", "LobbyScene", null)]
    [InlineData("Upgrade", "LobbyScene", typeof(UI_LobbyRepairShopPopup))]
    [InlineData("Draw", "LobbyScene", typeof(UI_PartsGachaPopup))]
    public void An_exit_leads_to_its_screen_and_the_back_key_nowhere(string exit, string scene, Type? opened)
    {
        using var ride = new RunScreen();
        ride.Run.GameOver();
        ride.Game.Run(1);
        // Escape must leave the result popup as it is, or the click on the exit below would find
        // nothing.
        ride.Game.Press(Key.Escape);
        ride.Game.Click($"Exits/{exit}");
        ride.Game.Run(2);
        Assert.Equal(scene, Scenes.CurrentName);
        // A retry ends in a scene of the same name, so only a different manager proves that a new
        // run began.
        Assert.NotSame(ride.Run, InGameManager.Instance);
        Assert.Equal(opened, UIManager.Instance.GetPopup<UI_BasePopup>()?.GetType());
    }

    /// <summary>
    /// Equal texts fall together in the set, so tests can ask whether a text is present but not how
    /// often.
    /// </summary>
    private static HashSet<string> Texts() => [.. Popup.GetAllInChildren<Label>().Select(label => label.Text)];
}
