using Tarvex.Scripting.CloudStorage.Firebase;

namespace Rimfall.Startup;

/// <summary>The account's id, and the cloud backup by hand.</summary>
public sealed class UI_LoadSavePopup : UI_BasePopup
{
    private const string FailureKey = "Common_Fail_Retry";

    [Authored] private UIButton btnCopyUserId = null!;
    [Authored] private Label textUserId = null!;
    [Authored] private UIButton buttonSave = null!;
    [Authored] private UIButton buttonLoad = null!;

    public override bool IsDontTouchField => true;

    public override bool IsCloseMainUI => false;

    public void Show() => textUserId.Text = "PID : " + TarvexPackageManager.Instance.AccountId;

    public void OnClickedCopyPID()
    {
        Device.Clipboard = TarvexPackageManager.Instance.AccountId;
        ToastMassage.OpenLocalized("Common_Copy_Pid");
    }

    public void OnClickSave() => Ask("Settings_Save", "Common_Save_Des", SaveDatas);

    public void OnClickLoad() => Ask("Settings_Load", "Common_Load_Des", LoadDatas);

    protected override void OnAwake()
    {
        buttonSave.onClick += OnClickSave;
        buttonLoad.onClick += OnClickLoad;
        btnCopyUserId.onClick += OnClickedCopyPID;
    }

    private static void Ask(string titleKey, string messageKey, Func<Task<bool>> action) => UIManager.Instance.OpenPopup<UI_ConfirmPopup>()
        ?.Show(titleKey, messageKey, "Common_Confirm", "Common_No", () => AccountAction.Run(action, FailureKey));

    private static async Task<bool> SaveDatas()
    {
        LoadingManager.Instance?.ShowWaitToSave();
        var isSaved = await UserDataManager.UploadCloudDatas();
        if (isSaved)
        {
            ToastMassage.OpenLocalized("Common_Save_Success");
        }

        return isSaved;
    }

    private async Task<bool> LoadDatas()
    {
        // The saving overlay lets clicks through, and nothing may be played while the progress is being replaced.
        LoadingManager.Instance?.ShowWaitToSave();
        LoadingManager.Instance?.ShowBlock();
        switch (await UserDataManager.DownloadCloudDatas(afterLogin: false))
        {
            case FirebaseStorageResponseCode.OK:
                GameDataManager.Instance.DeletePlayerPrefs();

                // The backup is whole in memory and in the change that the next save or start finishes, but the disk lacks
                // some of its files: the player is told that, and not that it worked.
                if (!UserDataManager.IsSaveFailing)
                {
                    ToastMassage.OpenLocalized("Common_Load_Success");
                }

                await AccountAction.RestartAtTitle();
                return true;
            case FirebaseStorageResponseCode.NotFound:
                ToastMassage.OpenLocalized("Common_No_Data");
                return true;
            default:
                return false;
        }
    }
}
