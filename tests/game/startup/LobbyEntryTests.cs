/*
 * Starts the game through a GameDriver and checks what entering the lobby sets off: pending stage
 * rewards shown, an unfinished tutorial resumed, analytics events sent. The reward and tutorial
 * tests first put state into UserDataManager, then enter LobbyScene and run game time before they
 * look at UIManager or the current scene. The reward tests also relaunch, so that what was kept on
 * disk decides what the next start shows. The event test instead reads the requests that the
 * backend received.
 */
using Newtonsoft.Json.Linq;
using Rimfall.Foundation;
using Rimfall.Kinds;
using Rimfall.Progress;
using Rimfall.Startup;
using Rimfall.Tables;
using Rimfall.UI.Lobby;

namespace Rimfall.Tests.Startup;

public class LobbyEntryTests
{
    private const int Frame = 5102;

    [Fact]
    public void PendingRewardsAreShownOnceAndNotGrantedAgain()
    {
        using var game = Player.Veteran(dia: 5);
        var parts = UserDataManager.GetParts().Count;
        // The rewards go straight into the pending list without being granted, so the Dia and
        // parts counts must stay as they were through both the showing and the restart.
        UserDataManager.GetStageClearRewards().AddRange([
            new ResourceData { itemId = Frame, itemValue = 1, grade = ItemGrade.Epic },
            new ResourceData { itemId = (int)ItemKind.Dia, itemValue = 20 },
        ]);

        game.Enter(SceneType.LobbyScene);
        game.Run(4f);

        var slots = UIManager.Instance.GetPopup<UI_GetRewardPopup>()!.GetAllInChildren<UI_ItemSlot>();
        // A parts slot is known by its part's id, any other slot by its item id. Sorting makes the
        // check independent of the order on screen.
        Assert.Equal([(int)ItemKind.Dia, Frame], slots.Select(slot => (slot as UI_PartsSlot)?.PartsData!.id ?? slot.ItemId).Order());
        game.Relaunch();
        game.ReachLobby();
        Assert.Empty(UserDataManager.GetStageClearRewards());
        Assert.Equal((5, parts), (Player.Dia, UserDataManager.GetParts().Count));
    }

    /// <summary>
    /// The disk fills after the result screen has saved the grants and the list. The lobby once showed the list, could not
    /// empty it on disk, and every later start showed it again. Room made while the game still runs must not let the next
    /// save, which takes along what the full disk held back, drop rewards that were never shown.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void OnAFullDiskTheRewardsWaitUntilTheirListCanBeEmptiedAndAreThenShownOnce(bool isRoomMadeBeforeTheQuit)
    {
        using var game = Player.Veteran(dia: 5);
        game.TolerateErrors("Local Save");
        game.TolerateErrors("could not be written: No space left");
        UserDataManager.SetStageClearRewards([new ResourceData { itemId = (int)ItemKind.Dia, itemValue = 20 }]);
        // Set only once the list is stored: from here each file replacement fails, so the lobby
        // cannot empty the list on disk.
        AtomicFile.Replacing = _ => throw new IOException("No space left on device", 28);

        game.Enter(SceneType.LobbyScene);
        game.SeeText(SaveFailureNotice.TitleKey);
        // Takes one entry per lobby visit, in order; this first one must be false, since the list
        // could not be emptied.
        var shown = new List<bool> { UIManager.Instance.IsOpenPopup<UI_GetRewardPopup>(out _) };
        if (isRoomMadeBeforeTheQuit)
        {
            AtomicFile.Replacing = null;
            UserDataManager.SaveResources();
            Assert.False(UserDataManager.IsSaveFailing);
            game.Enter(SceneType.LobbyScene);
            game.Run(3f);
            shown.Add(UIManager.Instance.IsOpenPopup<UI_GetRewardPopup>(out _));
        }

        for (var start = 0; start < 2; start++)
        {
            game.Relaunch();
            game.ReachLobby();
            game.Run(3f);
            shown.Add(UIManager.Instance.IsOpenPopup<UI_GetRewardPopup>(out _));
        }

        // With room made early, the second visit in the same run shows the list and both restarts
        // stay silent; otherwise the first restart shows it and the second does not.
        Assert.Equal(isRoomMadeBeforeTheQuit ? [false, true, false, false] : [false, true, false], shown);
        Assert.Equal(5, Player.Dia);
    }

    [Fact]
    public void AnUnfinishedFirstTutorialLeadsStraightBackToItsRunAndLeavesNoLobbyPopupOverIt()
    {
        using var game = new GameDriver();
        game.GetReady(skipTutorials: false);
        UserDataManager.SavePlayHistoryDataSet(PlayHistotyType.IntroVideo, (int)VideoType.A, null, 1);

        // The lobby shows for a moment first, long enough to open the shop in.
        game.Enter(SceneType.LobbyScene);
        UIManager.Instance.OpenPopup<UI_ShopPopup>()!.Show(false, ShopType.GoodsShop);

        game.RunUntil(() => Scenes.CurrentName == "InGameScene", within: 2);
        // Runs on past the scene change, so that a shop popup that outlived it would be caught.
        game.Run(1);
        Assert.False(UIManager.Instance.IsOpenPopup<UI_ShopPopup>(out _));
    }

    [Fact]
    public void TheCollectorHearsOfAFirstLaunchInOrder()
    {
        using var game = GameDriver.Launch();
        var backend = game.Backend;
        game.ReachLobby();
        EventLogManager.SendEventLog_MatchEnd(StageMode.Infinity, stageNumber: 14, resultType: 2, playTime: 9);
        game.Run(1f);

        // The body is JSON whose "data" field is a string holding JSON again, hence two parses.
        // Each event becomes its name followed by name=value pairs, without its last two
        // parameters.
        var events = backend.Requests.Where(request => request.Target == "/")
            .Select(request => JObject.Parse((string)JObject.Parse(System.Text.Encoding.UTF8.GetString(request.Body))["data"]!))
            .Select(sent => $"{sent["event_name"]} " + string.Join(' ', sent["params"]!.SkipLast(2).Select(p => $"{p["name"]}={p["value"]}")))
            .ToList();

        Assert.Equal(
            ["session_start", "funnel_insight", "user_data", "user_data", "funnel_insight", "match_end"],
            events.Select(text => text.Split(' ')[0]));
        Assert.Equal(("funnel_insight type=0 id=0", "funnel_insight type=0 id=1"), (events[1], events[4]));
        // Doubled braces insert the table's starting gold; single ones are literal JSON. The text
        // ends at a comma, so only the start of the entry is compared.
        Assert.Contains($$"""{"item_type":"Goods","item_id":101,"item_count":{{TableDataManager.Instance.GetDefalutGold()}},""", events[2]);
        Assert.Equal("match_end game_mode=1 stage_number=14 wave_info={} last_wave=0 play_level=0 result_type=2 play_time=9", events[5]);
    }
}
