namespace Rimfall.UI.Lobby;

/// <summary>Makes the button of its object open the settings.</summary>
public sealed class UI_SettingButton : Component
{
    protected override void OnCreated()
    {
        var settingButton = Require<UIButton>();
        settingButton.onClick += LobbyScreens.OpenSettings;
    }
}
