using Tarvex.Authentications;
using Tarvex.Scripting.CloudStorage;
using Tarvex.Scripting.CloudStorage.Firebase;
using Tarvex.Scripting.LocalSave;

namespace Rimfall.Progress;

// The cloud backup. Nothing here shows a message: the callers decide what an answer means to the player.
public static partial class UserDataManager
{
    public const string STR_CLOUD_PACK_FILE_NAME = "Users/CustomDataPack/{0}/UserDataPack.dat";

    /// <summary>What a request that got no answer, or none that could be read, comes to.</summary>
    public const FirebaseStorageResponseCode NoAnswer = 0;

    private const int CloudTimeoutSeconds = 60;

    public static FirebaseStorageService Service => State._service ??= FindOrRegisterService();

    // Without an id the name would be one that every such player shares.
    private static bool HasAccount => !string.IsNullOrWhiteSpace(TarvexPackageManager.Instance.AccountId);

    public static string GetCloundFilePackName() => PackNameOf(TarvexPackageManager.Instance.AccountId);

    /// <summary>The eight storages in the backup's order; an empty slot is null unless it is to be created, unread.</summary>
    public static List<IDataStorage?> GetStorages(bool isCreate) =>
        [.. State.Slots.Select(slot => isCreate ? slot.Acquire() : slot.Storage)];

    /// <summary>Also the local save of everything: all files are written before this returns, online or not.</summary>
    public static void AutoUploadCloudDatas(bool isShowOverlay = false) => AutoUpload(isShowOverlay).Forget();

    public static Task<bool> UploadCloudDatas() => OnUploadWithCompressStorage();

    /// <summary>
    /// The player plays with this device's progress before choosing between it and a backup that may differ: an upload would
    /// replace the backup unasked.
    /// </summary>
    public static bool IsBackupUndecided
    {
        get => State.isBackupUndecided;
        set => State.isBackupUndecided = value;
    }

    /// <summary>
    /// Sends nothing when no storage is loaded or one cannot be saved, or while the backup is undecided: each would replace a
    /// good backup.
    /// </summary>
    public static async Task<bool> OnUploadWithCompressStorage()
    {
        var storages = GetStorages(isCreate: false).OfType<IDataStorage>().ToList();
        if (storages.Count == 0 || !SaveAll() || !HasAccount || State.isBackupUndecided)
        {
            return false;
        }

        using var pack = BackupPack.Write(storages);
        var name = GetCloundFilePackName();
        var answer = await Service.UploadStreamAndDescribeAsync(pack, name);
        return answer.ErrorCode == FirebaseStorageResponseCode.OK && IsHeld(answer.Value, name, pack);
    }

    /// <summary>A 200 alone is no proof: a page, or a body cut short, can stand in the description's place.</summary>
    private static bool IsHeld(FirebaseMetadata held, string name, MemoryStream sent)
    {
        sent.Position = 0;
        var isHeld = held.FullName == name && held.FileSize == sent.Length && held.Hash is { Length: > 0 } hash
            && MetadataUtility.VerifyHash(sent, hash);
        if (!isHeld)
        {
            HostLog.Warning("The store did not say that it holds the backup as it was sent.");
        }

        return isHeld;
    }

    /// <summary>
    /// 200: the backup replaced the storages it holds. 404: there is none, and after a login the files are reset to the records
    /// in memory. 400: it is damaged, which no retry cures. 0: no complete answer. Only the first two touch a file.
    /// Follow with <see cref="LoadDatas"/>.
    /// </summary>
    public static async Task<FirebaseStorageResponseCode> DownloadCloudDatas(bool afterLogin)
    {
        State.isDownloadAfterLogin = afterLogin;
        var code = await OnDownloadWithCompressStorage();
        State.isInit = true;
        return code;
    }

    public static Task<FirebaseStorageResponseCode> OnDownloadWithCompressStorage() => DownloadAndRestore(only: null);

    /// <summary>The storages not named keep their files, also when the backup holds them. Null names all.</summary>
    private static async Task<FirebaseStorageResponseCode> DownloadAndRestore(IReadOnlyCollection<string>? only)
    {
        if (!HasAccount)
        {
            return NoAnswer;
        }

        using var pack = new MemoryStream();
        var answer = await Service.DownloadStreamAsync(pack, GetCloundFilePackName());
        if (answer.ErrorCode == FirebaseStorageResponseCode.OK)
        {
            // A transfer that was cut midway still carries the status it began with.
            var code = answer.Result == RequestOutcome.Success ? Restore(pack.ToArray(), only) : NoAnswer;
            return code == FirebaseStorageResponseCode.BadRequest && !await IsStoredSize(pack.Length) ? NoAnswer : code;
        }

        if (answer.ErrorCode == FirebaseStorageResponseCode.NotFound && State.isDownloadAfterLogin)
        {
            GetStorages(isCreate: true);
            SaveAll();
        }

        return StoreAnswer(answer.ErrorCode);
    }

    public static async Task<bool> IsExistCloudData(string accountId) =>
        await GetCloudDataStatus(accountId) == FirebaseStorageResponseCode.OK;

    /// <summary>200 when the account has a backup, 404 when it has none; anything else means that nobody knows.</summary>
    public static async Task<FirebaseStorageResponseCode> GetCloudDataStatus(string accountId) =>
        (await AskMetadata(accountId)).Status;

    /// <summary>When the account's backup was written, in UTC; <see cref="DateTime.MinValue"/> when that is not known.</summary>
    public static async Task<DateTime> GetUpdatedTime(string accountId) =>
        (await AskMetadata(accountId)).Metadata is { } metadata ? metadata.UpdatedTime.ToUniversalTime() : DateTime.MinValue;

    public static string GetResultMessage(RequestOutcome result) => result switch
    {
        RequestOutcome.InProgress => "InProgress",
        RequestOutcome.Success => "Success",
        RequestOutcome.ConnectionError => "Network error",
        RequestOutcome.ProtocolError => "Server response error",
        RequestOutcome.DataProcessingError => "Process received error",
        _ => "Unknown",
    };

    /// <summary>Tells a damaged backup from a sound one in whose place something else was served.</summary>
    private static async Task<bool> IsStoredSize(long size) =>
        (await AskMetadata(TarvexPackageManager.Instance.AccountId)).Metadata?.FileSize == size;

    /// <summary>
    /// The description of the account's backup, when one came whole. A page in its place (a network's sign-in page, say) is
    /// no answer, as is a transfer cut midway, which keeps the status it began with.
    /// </summary>
    private static async Task<(FirebaseStorageResponseCode Status, FirebaseMetadata? Metadata)> AskMetadata(string accountId)
    {
        if (string.IsNullOrWhiteSpace(accountId))
        {
            return (NoAnswer, null);
        }

        try
        {
            var answer = await Service.GetMetadataAsync(PackNameOf(accountId));
            return answer.Result == RequestOutcome.Success
                ? (answer.ErrorCode, answer.Value)
                : (answer.ErrorCode == FirebaseStorageResponseCode.OK ? NoAnswer : StoreAnswer(answer.ErrorCode), null);
        }
        catch (Exception error) when (error is Newtonsoft.Json.JsonException or FormatException or OverflowException)
        {
            HostLog.Warning("The backup's description cannot be read: " + error.Message);
            return (NoAnswer, null);
        }
    }

    // To the callers 400 means a damaged backup, which they may give up. A store that refuses the request has not said that,
    // nor has one that refuses the player's token: to the player that is a store out of reach.
    private static FirebaseStorageResponseCode StoreAnswer(FirebaseStorageResponseCode status) =>
        status is FirebaseStorageResponseCode.BadRequest
            or FirebaseStorageResponseCode.Unauthorized
            or FirebaseStorageResponseCode.Forbidden
                ? NoAnswer
                : status;

    private static string PackNameOf(string accountId) => string.Format(STR_CLOUD_PACK_FILE_NAME, accountId);

    private static FirebaseStorageService FindOrRegisterService()
    {
        var key = typeof(FirebaseStorageService).GetHashCode();
        var service = CloudStorageService.GetService<FirebaseStorageService>(key)
            ?? CloudStorageService.Regist<FirebaseStorageService>(key, TarvexServerConfig.Current.StoreBaseUrl, CloudTimeoutSeconds);
        service.IdTokenSource = AuthAccountService.GetCloudIdTokenAsync;
        return service;
    }

    private static async Task AutoUpload(bool isShowOverlay)
    {
        var overlay = isShowOverlay ? LoadingManager.Instance : null;
        overlay?.ShowWaitToSave();
        try
        {
            await UploadCloudDatas();
        }
        finally
        {
            if (overlay.Exists())
            {
                overlay.HideWaitToSave();
            }
        }
    }
}
