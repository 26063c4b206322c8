namespace Rimfall.UI.Lobby;

/// <summary>What the lobby screen, the world map and its popups all open and show.</summary>
internal static class LobbyScreens
{
    public static void OpenShop() => UIManager.Instance.OpenPopup<UI_ShopPopup>()?.Show(false, ShopType.GoodsShop);

    public static void OpenBikes() => UIManager.Instance.OpenPopup<UI_LobbyRepairShopPopup_2>()?.Show();

    public static void OpenCharacters() => UIManager.Instance.OpenPopup<UI_CharacterSelectPopup>()?.Show();

    public static void OpenSettings() => UIManager.Instance.OpenPopup<UI_SettingPopup>()?.Show();

    /// <summary>Starts the selected stage. Popups outlive the scene, so any left open would cover the run.</summary>
    public static async Task EnterRun()
    {
        await LoadingManager.ChangeScene(SceneType.InGameScene);
        UIManager.Instance.CloseAllPopup();
    }

    public static void ShowBestDistance(Label label) => label.Text = $"{UserDataManager.GetBestScore()}m";

    public static void ShowSelectedCharacter(UI_CharacterSlot slot)
    {
        if (TableDataManager.Instance.TryGetCharacterData(UserDataManager.GetSelectedCharacter(), out var row))
        {
            slot.Set(row);
        }
    }
}
