/*
 * Shows the player's settings and applies each change at once. Show loads the current states into
 * the labels and off marks, the switch handlers change one setting each and redraw its mark, and
 * the other buttons open popups, the legal texts or a support mail. The notification switch may
 * send the player to the system's settings; isMoveToPermissionSetting remembers that trip until
 * OnPause reports the return.
 */
using Tarvex.Policies.UserAgreement;
using Tarvex.Scripting.Notification;

namespace Rimfall.UI.Lobby;

/// <summary>
/// The settings: four switches, the language, the account and its backup, support, and the legal texts. Each switch is kept on
/// disk as soon as it flips.
/// </summary>
public sealed class UI_SettingPopup : UI_BasePopup
{
    private const long SampleVibrationMilliseconds = 20;

    [Authored] private Label pid = null!;
    [Authored] private Label versionText = null!;
    [Authored] private UIButton btnCopyUserId = null!;
    [Authored] private Button TOSButton = null!;
    [Authored] private Button PPButton = null!;
    [Authored] private UIButton bgmButton = null!;
    [Authored] private UIButton sfxButton = null!;
    [Authored] private UIButton vibrationButton = null!;
    [Authored] private UIButton notificationButton = null!;
    [Authored] private SceneObject bgmOff = null!;
    [Authored] private SceneObject sfxOff = null!;
    [Authored] private SceneObject vibOff = null!;
    [Authored] private SceneObject notificationOff = null!;
    [Authored] private UIButton languageButton = null!;
    [Authored] private UIButton platformLinkButton = null!;
    [Authored] private UIButton qnAzButton = null!;
    [Authored] private string supportAddress = null!;

    private bool isMoveToPermissionSetting;

    public override bool IsDontTouchField => true;

    /// <summary>
    /// Only a stored 1 counts as on, which is why Show stores a value before the switch is used.
    /// </summary>
    private static bool IsVibrationOn => Preferences.GetInt(Vibration.PreferenceKey) == 1;

    public void Show()
    {
        pid.Text = TarvexPackageManager.Instance.AccountId;
        versionText.Text = Util.GetGameVersion();
        bgmOff.Active = !SoundManager.Instance.GetBGM();
        sfxOff.Active = !SoundManager.Instance.GetSFX();
        // A trip left over from an earlier showing must not change the switch later.
        isMoveToPermissionSetting = false;
        notificationOff.Active = !TarvexNotificationManager.IsNotificationAllowed;
        // With no stored choice vibration starts on, and the 1 is written here so that
        // IsVibrationOn agrees from then on; a stored 0 stays 0.
        SetVibration(IsVibrationOn || !Preferences.Has(Vibration.PreferenceKey));
    }

    public void OnClickBGM()
    {
        SoundManager.Instance.SetMuteBGM();
        // Read back from SoundManager rather than flipped here, so the mark can't drift from the
        // real state.
        bgmOff.Active = !SoundManager.Instance.GetBGM();
    }

    public void OnClickSFX()
    {
        SoundManager.Instance.SetMuteSFX();
        sfxOff.Active = !SoundManager.Instance.GetSFX();
    }

    public void OnClickVibration()
    {
        SetVibration(!IsVibrationOn);
        // Reads the value just stored, so the sample is felt only on switching on. Cancel first
        // ends any vibration still running, which could otherwise blur the short sample.
        if (IsVibrationOn)
        {
            Vibration.Cancel();
            Vibration.Vibrate(SampleVibrationMilliseconds);
        }
    }

    public void OnClickAlarmAsync()
    {
        if (!TarvexNotificationManager.IsPermissionAllowed)
        {
            // Set before leaving, so that OnPause finds it when the app comes back.
            isMoveToPermissionSetting = true;
            TarvexNotificationManager.MoveToPermissionSettingApp();
        }

        var isOn = !TarvexNotificationManager.IsNotificationAllowed;
        SetNotifications(isOn);
        if (isOn)
        {
            NotificationManager.Instance.LoginTime();
        }
    }

    public void OnClickedCopyPID()
    {
        Device.Clipboard = TarvexPackageManager.Instance.AccountId;
        ToastMassage.OpenLocalized("Common_Copy_Pid");
    }

    public void OnClickTOS() => UserAgreementManager.ShowTermsOfService();

    public void OnClickPP() => UserAgreementManager.ShowPrivacyPolicy();

    public void OnClickPlatformLink() => UIManager.Instance.OpenPopup<UI_PlatformLinkPopup>()?.Show(false);

    public void OnClickLanguage() => UIManager.Instance.OpenPopup<UI_LanguagePopup>()?.Show();

    public void OnClickSaveLoad() => UIManager.Instance.OpenPopup<UI_LoadSavePopup>()?.Show();

    public void OnClickQnA() => HostLocal<SupportMail>.Value.SendCsMail(supportAddress);

    /// <summary>
    /// Handlers are added here and not in Show, which can run repeatedly: a second handler would
    /// flip a switch straight back on the same click.
    /// </summary>
    protected override void OnAwake()
    {
        btnCopyUserId.onClick += OnClickedCopyPID;
        bgmButton.onClick += OnClickBGM;
        sfxButton.onClick += OnClickSFX;
        vibrationButton.onClick += OnClickVibration;
        notificationButton.onClick += OnClickAlarmAsync;
        TOSButton.Clicked += OnClickTOS;
        PPButton.Clicked += OnClickPP;
        platformLinkButton.onClick += OnClickPlatformLink;
        qnAzButton.onClick += OnClickQnA;
        languageButton.onClick += OnClickLanguage;
    }

    /// <summary>Back from the system's settings, the switch follows what the player chose there.</summary>
    protected override void OnPause(bool isPaused)
    {
        // The flag keeps ordinary returns to the app from touching the switch, and clearing it
        // makes one trip count once. If the permission is still refused, notifications are
        // switched off.
        if (!isPaused && isMoveToPermissionSetting)
        {
            isMoveToPermissionSetting = false;
            SetNotifications(TarvexNotificationManager.IsPermissionAllowed);
        }
    }

    private void SetVibration(bool isOn)
    {
        Preferences.SetInt(Vibration.PreferenceKey, isOn ? 1 : 0);
        // Written out at once, so the choice does not depend on the app closing normally.
        Preferences.Flush();
        vibOff.Active = !isOn;
    }

    /// <summary>
    /// Shared by the click and the return from the system's settings, so the stored state and the
    /// mark change together on both paths.
    /// </summary>
    private void SetNotifications(bool isOn)
    {
        TarvexNotificationManager.SetPermission(isOn);
        Preferences.Flush();
        notificationOff.Active = !isOn;
    }
}
