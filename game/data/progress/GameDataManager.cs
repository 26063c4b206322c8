namespace Rimfall.Progress;

/// <summary>State of the device and the running process, as opposed to the saved progress.</summary>
public sealed class GameDataManager : Singleton<GameDataManager>
{
    private const string FirstRunKey = "Is_Rimfall_First";
    private const string VibrationKey = "Vibration";
    private const int NoTutorial = -1;

    private bool isSettingsNoticeTaken;
    private bool isLoginNoticeTaken;

    private Action? onCheckPackageTriggerAds;
    private Action? onCheckPackageTriggerSkipByDia;
    private Action? onCheckPackageTriggerStartAction;

    public int PlayTutorialId { get; private set; } = NoTutorial;

    public int PlayTutorialStep { get; private set; } = NoTutorial;

    public bool IsPlayingTutorial => PlayTutorialId > 0 && PlayTutorialStep > 0;

    /// <summary>True until a start-up on this device has loaded the player's data.</summary>
    public bool IsFirst => !Preferences.Has(FirstRunKey);

    /// <summary>Like its two siblings, keeps the first callback until <see cref="CheckPackageTriggers"/> has run it.</summary>
    public Action? OnCheckPackageTriggerAds
    {
        set => onCheckPackageTriggerAds ??= value;
    }

    public Action? OnCheckPackageTriggerDia
    {
        set => onCheckPackageTriggerSkipByDia ??= value;
    }

    public Action? OnCheckPackageTriggerStartAction
    {
        set => onCheckPackageTriggerStartAction ??= value;
    }

    protected override bool DontDestroyOnload => true;

    public void SaveIsFirst()
    {
        if (IsFirst)
        {
            Preferences.SetInt(FirstRunKey, 1);
            Preferences.Flush();
        }
    }

    public void DeletePlayerPrefs()
    {
        Preferences.Delete(FirstRunKey);
        Preferences.Delete(VibrationKey);
        Preferences.Flush();
    }

    /// <summary>True the first time of a run: a notice about the settings file is shown once, however often the title reloads.</summary>
    public bool TakeSettingsNotice() => !isSettingsNoticeTaken && (isSettingsNoticeTaken = true);

    /// <summary>As <see cref="TakeSettingsNotice"/>, for the file that keeps the login.</summary>
    public bool TakeLoginNotice() => !isLoginNoticeTaken && (isLoginNoticeTaken = true);

    public void SetPlayTutorial(int id, int step)
    {
        PlayTutorialId = id;
        PlayTutorialStep = step;
    }

    public void Clear() => SetPlayTutorial(NoTutorial, NoTutorial);

    public void CheckPackageTriggers()
    {
        RunOnce(ref onCheckPackageTriggerAds);
        RunOnce(ref onCheckPackageTriggerSkipByDia);
        RunOnce(ref onCheckPackageTriggerStartAction);
    }

    private static void RunOnce(ref Action? callback)
    {
        callback?.Invoke();
        callback = null;
    }
}
