/*
 * These actions change what the player owns and has reached, mostly through UserDataManager. The
 * static ones work with fixed amounts or on the selected character, while the instance ones read
 * ids, grade and category from the editable properties of the same class. Resource cheats go
 * through AddItem, which changes a count and can save it at once. Opening the maps and skipping
 * the tutorial end by loading the lobby scene, so that it starts afresh with the new state.
 */
namespace Rimfall.UI.Lobby;

// Cheats on the saved progress.
public sealed partial class DeveloperOptions
{
    private const int EpicFrameMaterial = 10001;

    /// <summary>
    /// The count may be negative, which is how TakeAll empties a resource. With _save false the
    /// change is made but SaveResources is not called, which leaves saving to the caller.
    /// </summary>
    public static void AddItem(int _id, int _count, bool _save)
    {
        UserDataManager.AddResources(_id, _count);
        if (_save)
        {
            UserDataManager.SaveResources();
        }
    }

    [Option(ItemPage, "골드 +10000", 1)]
    public static void AddGold() => AddItem((int)ItemKind.Gold, 10000, true);

    [Option(ItemPage, "골드 초기화", 1)]
    public static void ResetGold() => TakeAll(ItemKind.Gold);

    [Option(ItemPage, "다이아 +1000", 2)]
    public static void AddDia() => AddItem((int)ItemKind.Dia, 1000, true);

    [Option(ItemPage, "다이아 초기화", 2)]
    public static void ResetDia() => TakeAll(ItemKind.Dia);

    [Option(ItemPage, "프레임 재료 (에픽)", 2)]
    public static void AddFrameMaterial() => AddItem(EpicFrameMaterial, 1, true);

    /// <summary>
    /// With no sort given the attribute falls back to int.MaxValue, which places an option after
    /// the numbered ones of its category.
    /// </summary>
    [Option(CharacterPage, "캐릭터 경험치 추가 +10000")]
    public static void AddCharacterExp() => UserDataManager.AddCharacterExp(UserDataManager.GetSelectedCharacter(), 10000);

    [Option(CharacterPage, "캐릭터 업그레이드")]
    public static void UpgradeCharacter() => UserDataManager.CharacterUpgrade(UserDataManager.GetSelectedCharacter());

    [Option(CharacterPage, "캐릭터 레벨 초기화")]
    public static void InitCharacterLevel() => UserDataManager.SetCharacterLevel(UserDataManager.GetSelectedCharacter(), 1);

    [Option(MapPage, "모든 맵 오픈", 1)]
    public static void AllOpen()
    {
        TableDataManager.Instance.TryGetMapDatas(out var maps);
        // Each map is opened without saving, so one SaveMapData after the loop covers them all. It
        // has to run before the scene is loaded again.
        maps.ForEach(static map => UserDataManager.OpenMap(map.Id, isSave: false));
        UserDataManager.SaveMapData();
        SceneController.Instance.LoadScene(SceneType.LobbyScene);
    }

    [Option(TutorialPage, "튜토리얼 스킵")]
    public static void TutorialSkip()
    {
        TutorialManager.Instance.EndTutorial();
        SceneController.Instance.LoadScene(SceneType.LobbyScene);
    }

    [Option(DataPage, "뉴비 패키지 데이터 초기화")]
    public static void DeleteBeginnerPackage() => UserDataManager.SavePlayHistoryData();

    [Option(DataPage, "스토리 데이터 초기화")]
    public static void DeleteHistory()
    {
        UserDataManager.GetPlayHistoryDatas(PlayHistotyType.Story, out var stories);
        // Removes just the entries that the query returned as stories; other kinds of history stay
        // in the list, which is then saved.
        UserDataManager.PlayHistoryDatas.RemoveAll(stories.Contains);
        UserDataManager.SavePlayHistoryData();
    }

    /// <summary>Leaves the game without storages: restart it afterwards.</summary>
    [Option(DataPage, "데이터 초기화")]
    public static void DeleteAllStorage() => UserDataManager.DeleteAllStorage();

    [Option(DataPage, "데이터 업로드")]
    public static void Upload() => UserDataManager.AutoUploadCloudDatas(true);

    [Option(PartsPage, "파츠 추가", 2)]
    public void AddParts()
    {
        // An id that the table lacks adds nothing. The kind of part comes from its row, but the
        // grade is the one chosen in the console.
        if (TableDataManager.Instance.TryGetPartsData(partsId, out var row))
        {
            UserDataManager.AddParts(partsId, row.PartsType, grade);
        }
    }

    [Option(ItemPage, "캐릭터 조각 추가 +100", 3)]
    public void AddCharacterShard() => AddItem(shardId, 100, true);

    [Option(ItemPage, "파츠 스크롤 +100", 4)]
    public void AddPartsScroll() => AddItem(partsScrollId, 100, true);

    [Option(StoryPage, "스토리 시작", 1)]
    public void StartDialog() => DialogueManager.Instance.ShowDialogue(category);

    /// <summary>
    /// Adds the negated count: a player with 2500 gets -2500 and ends at 0. With nothing owned it
    /// adds 0 and still saves.
    /// </summary>
    private static void TakeAll(ItemKind item) => AddItem((int)item, -UserDataManager.GetItemCount(item), true);
}
