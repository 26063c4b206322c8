/*
 * Taps through the settings popup and checks the sound, vibration, reminder and language settings,
 * and what reaches the device's browser and clipboard. The switch tests read each setting through
 * a function, so the same list serves before and after a change. The others follow a denied
 * permission, the account buttons and the support mail.
 */
using Rimfall.Tests.Startup;
using Tarvex.Scripting.Notification;

namespace Rimfall.Tests.UI.Lobby;

public sealed class SettingsTests
{
    [Fact]
    public void EachSwitchFlipsItsSettingAndShowsItWhenOpenedAgain()
    {
        using var game = LobbyGame.Start();
        (string Name, Func<bool> IsOn)[] switches =
        [
            ("Music", SoundManager.Instance.GetBGM),
            ("Effects", SoundManager.Instance.GetSFX),
            ("Vibration", () => Preferences.GetInt(Vibration.PreferenceKey) == 1),
            ("Reminders", () => TarvexNotificationManager.IsNotificationAllowed),
        ];
        game.Tap("Settings");

        foreach (var (name, isOn) in switches)
        {
            // The starting state is read, not assumed, since the flip is judged against it.
            var wasOn = isOn();
            var offMark = game.FindUi($"Switches/{name}")!.Child("Face/Muted")!;
            game.Tap($"Switches/{name}");
            // The mark shows when the setting is off: a switch that was on must now read false
            // with its mark active.
            Assert.Equal((!wasOn, wasOn), (isOn(), offMark.Active));
            game.Tap("Window/Close", "Settings");
            Assert.Equal(wasOn, offMark.Active);
        }
    }

    [Fact]
    public void EverySettingHoldsAfterAKillRightAfterItChanged()
    {
        using var game = Player.Veteran(0);
        // The lambdas fetch each Instance when called, so after the relaunch they ask the manager
        // of that moment and not one bound earlier.
        Func<bool>[] settings =
        [
            () => SoundManager.Instance.GetBGM(), () => SoundManager.Instance.GetSFX(),
            () => Preferences.GetInt(Vibration.PreferenceKey, 1) == 1, () => TarvexNotificationManager.IsNotificationAllowed,
            () => LocalizationManager.Instance.CurrentLanguage == LocalizationLanguage.KO,
        ];
        // ToList reads the values now; a lazy query would read them after the changes. The
        // language must not be Korean yet, since each value is expected to turn over.
        var before = settings.Select(isOn => isOn()).ToList();
        LocalizationManager.Instance.SetLanguage(LocalizationLanguage.KO);
        game.Tap("Settings", "Switches/Music", "Switches/Effects", "Switches/Vibration", "Switches/Reminders");

        // The quit writes nothing, as a kill would not.
        game.TolerateErrors("Killed");
        // Set after the taps, so their own writes go through and a file replaced later, as at the
        // quit, throws.
        AtomicFile.Replacing = _ => throw new IOException("Killed");
        game.Relaunch();
        game.ReachLobby();

        Assert.Equal(before.Select(wasOn => !wasOn), settings.Select(isOn => isOn()));
    }

    [Fact]
    public void RemindersGoOffAgainWhenThePlayerReturnsWithoutThePermission()
    {
        using var game = LobbyGame.Start(() => TarvexNotificationManager.SetPermission(false));
        HostLocal<LocalNotificationService>.Value.Permission = PermissionStatus.Denied;
        game.Tap("Settings", "Switches/Reminders");
        // The switch goes on at first even though the device denies permission; only the return to
        // the game turns it off.
        Assert.True(TarvexNotificationManager.IsNotificationAllowed);

        // Pausing and resuming plays the part of a player who leaves the game and comes back.
        game.Host.SetPaused(true);
        game.Host.SetPaused(false);
        game.Step();

        Assert.False(TarvexNotificationManager.IsNotificationAllowed);
        Assert.NotNull(game.FindUi("Switches/Reminders/Muted"));
    }

    [Fact]
    public void TheAccountButtonsCopyTheIdOpenTheTermsAndReachTheirPopups()
    {
        using var game = Player.Veteran(0);

        game.Tap("Settings", "Terms", "Player/Copy");
        Assert.NotNull(Device.LastOpened);
        Assert.NotEmpty(Device.Clipboard);
        Assert.Equal(game.TextOf("Player/Id"), Device.Clipboard);
        // Checked straight after the copy, while the toast is still up; the three seconds below
        // let it pass.
        Assert.False(game.FindUi("ToastMassage/Strip")!.Rect().WorldBounds.Overlaps(game.FindUi("UI_SettingPopup/Ribbon")!.Rect().WorldBounds));

        game.Run(3);
        game.Tap("Links/Account");
        Assert.True(LobbyGame.IsOpen<UI_PlatformLinkPopup>());
        game.Tap("UI_PlatformLinkPopup/Close", "Links/Cloud");
        Assert.True(LobbyGame.IsOpen<UI_LoadSavePopup>());
    }

    /// <summary>
    /// Japanese stands for any language without a mail text of its own, and gets the English line.
    /// </summary>
    [Theory]
    [InlineData(LocalizationLanguage.KO, "계정 ID : ")]
    [InlineData(LocalizationLanguage.JA, "Account ID : ")]
    public void TheSupportMailIsKoreanOrElseEnglishAndNamesTheDevice(LocalizationLanguage language, string deviceLine)
    {
        using var game = LobbyGame.Start(() => LocalizationManager.Instance.SetLanguage(language));

        game.Tap("Settings", "Support");

        var link = Device.LastOpened!.OriginalString;
        Assert.StartsWith("mailto:support@rimfall.example?body=", link);
        Assert.EndsWith("%3D%0A%0A&subject=%5BRimfall%20CS%5D%20-%20", link);
        // The body is unescaped first, and the line breaks on both sides require the id to end its
        // line.
        Assert.Contains($"\n{deviceLine}{TarvexUUID.GetUniqueId()}\n", Uri.UnescapeDataString(link));
    }
}
