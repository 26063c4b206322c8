/*
 * Exercises the Firebase object store through the GameDriver's backend: uploads, downloads,
 * metadata, the backup of a local storage, and the renewal of the cloud token. The constructor
 * signs in as a guest, because object names contain the account ID and requests need the player's
 * token. Store registers the service on first use and connects it to the account's token source.
 * After a relaunch a test has to sign in again before it touches the store.
 */
using Tarvex.Authentications;
using Tarvex.Authentications.TarvexAuth.Dto;
using Tarvex.CloudBackend;
using Tarvex.Config;
using Tarvex.Networking;
using Tarvex.Scripting.CloudStorage;
using Tarvex.Scripting.CloudStorage.Firebase;
using Tarvex.Scripting.LocalSave;

namespace Rimfall.Tests.Sdk.Core;

public sealed class ObjectStoreTests : IDisposable
{
    private readonly GameDriver _app = new();

    public ObjectStoreTests() => LogIn();

    /// <summary>
    /// Looks the service up on each read and registers it when none is found, so a test never has
    /// to register it, not even after a relaunch.
    /// </summary>
    private static FirebaseStorageService Store => CloudStorageService.GetService<FirebaseStorageService>() ?? Register();

    /// <summary>The store takes only the signed-in player's own names.</summary>
    private static string Own(string name) => $"Users/CustomDataPack/{AuthAccountService.AccountId}/{name}";

    public void Dispose() => _app.Dispose();

    /// <summary>
    /// Hex digits are lower case and é becomes its two UTF-8 bytes, c3 and a9. A space turns into a
    /// plus sign, so a real plus must become %2b to stay distinct.
    /// </summary>
    [Fact]
    public void Names_are_escaped_byte_by_byte() => Assert.Equal("a%2fb+%c3%a9%2b(~)*.-_", ObjectName.Escape("a/b é+(~)*.-_"));

    /// <summary>
    /// The short name is what follows the last slash. The %2f in the second name is literal text
    /// and must not be decoded into another slash.
    /// </summary>
    [Theory]
    [InlineData("UserDataPack.dat", "UserDataPack.dat")]
    [InlineData("../../a b+c%2f'é?#&.dat", "a b+c%2f'é?#&.dat")]
    public void An_object_comes_back_unchanged_after_a_relaunch(string ownName, string shortName)
    {
        var name = Own(ownName);
        var content = new byte[300_000];
        new Random(1).NextBytes(content);
        // Puts an older object under the same name, so the upload below has to overwrite it.
        _app.Await(Store.UploadStringAsync("replaced", name));
        // The stream stands at position 9, yet the download must return all 300,000 bytes: the
        // upload starts from the beginning of the stream.
        Assert.Equal(200, _app.Await(Store.UploadStreamAsync(new MemoryStream(content) { Position = 9 }, name)).ResponseCode);
        _app.Relaunch();
        LogIn();

        var progress = new Reports();
        Assert.Equal(content, _app.Await(Store.DownloadBytesAsync(name, progress)).Value);
        // The final progress report has to be exactly 1, whatever steps came before it.
        Assert.Equal(1, progress[^1]);
        var metadata = _app.Await(Store.GetMetadataAsync(name)).Value;
        Assert.Equal((name, shortName, content.Length), (metadata.FullName, metadata.Name, metadata.FileSize));
        Assert.Equal(Clock.UtcNow, metadata.UpdatedTime.ToUniversalTime(), TimeSpan.FromSeconds(5));
        Assert.True(MetadataUtility.VerifyHash(content, metadata.Hash!));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4100)]
    public void A_download_goes_into_the_callers_stream_whatever_the_receive_buffer(ushort bufferSize)
    {
        // At 10,000 bytes the content is larger than either buffer setting, so it cannot arrive in
        // one 4100-byte piece.
        var content = Enumerable.Range(0, 10_000).Select(i => (byte)i).ToArray();
        _app.Await(Store.UploadBytesAsync(content, Own("name")));
        DownloadHandlerFactory.BufferSize = bufferSize;
        // The refused value must leave the setting from the line above in force for the download.
        Assert.Throws<ArgumentException>(() => DownloadHandlerFactory.BufferSize = 4098);
        using var stream = new MemoryStream();
        // The 7 before and the 9 after the download show that it writes at the stream's current
        // position, leaves the position at its end and does not close the stream.
        stream.WriteByte(7);

        Assert.Equal(RequestOutcome.Success, _app.Await(Store.DownloadStreamAsync(stream, Own("name"))).Result);

        stream.WriteByte(9);
        Assert.Equal([7, .. content, 9], stream.ToArray());
    }

    [Fact]
    public void Missing_objects_and_cancelling_are_answers_but_bad_arguments_and_rubbish_are_errors()
    {
        var missing = _app.Await(Store.GetMetadataAsync(Own("none")));
        Assert.Equal((RequestOutcome.ProtocolError, FirebaseStorageResponseCode.NotFound), (missing.Result, missing.ErrorCode));
        Assert.True(missing.Value.Empty);

        // The token is cancelled before the call, and that still gives an ordinary answer with
        // code 0 and an empty string, not an exception.
        var aborted = _app.Await(Store.DownloadStringAsync("none", cancellationToken: new CancellationToken(canceled: true)));
        Assert.Equal((RequestOutcome.ConnectionError, 0, ""), (aborted.Result, aborted.ResponseCode, aborted.Value));

        // An empty array is refused in the same way as a missing one.
        Assert.Throws<ArgumentNullException>("bytes", () => _app.Await(Store.UploadBytesAsync([], "name")));
        // Store is already registered under 77 by the time Regist runs, so the number is taken.
        Assert.Throws<ArgumentException>("hashCode", () => CloudStorageService.Regist(77, Store));
        // This is valid JSON with status 200, but a name alone is not enough to make metadata.
        _app.Backend.Answer("/v0", 200, """{"name":"x"}""");
        Assert.Throws<FormatException>(() => _app.Await(Store.GetMetadataAsync("x")));
    }

    [Fact]
    public void Only_a_whole_download_replaces_a_storages_file()
    {
        // Reading Store registers the service. The storage's cloud calls below are not handed a
        // store, so it must exist before them.
        Assert.NotNull(Store);
        using var storage = DataStorageFactory.Create("backed up", "Note");
        storage.Save();
        _app.Await(storage.UploadFirebaseCloudAsync(Own("note")));
        // From here on the local file says "newer" and the cloud copy "backed up", so the value
        // shows which of them a restore left in place.
        storage.Value = "newer";
        storage.Save();

        (RequestOutcome, long, string?) Restore()
        {
            var result = _app.Await(storage.DownloadFirebaseCloudAsync(Own("note")));
            // Reads the file back, so the returned value is what is on disk and not what was in
            // memory.
            storage.Load();
            return (result.Result, result.ResponseCode, storage.Value);
        }

        _app.Backend.CutShort("/v0");
        // The status 200 had already arrived when the body broke off, so the code alone does not
        // prove a whole download.
        Assert.Equal((RequestOutcome.ConnectionError, 200, "newer"), Restore());
        _app.Backend.Answer("/v0", 503, "later");
        Assert.Equal((RequestOutcome.ProtocolError, 503, "newer"), Restore());
        _app.Backend.TakeDown();
        Assert.Equal((RequestOutcome.ConnectionError, 0, "newer"), Restore());
        // Also lifts the prepared 503, so the real object is served again.
        _app.Backend.BringBack();
        Assert.Equal((RequestOutcome.Success, 200, "backed up"), Restore());
    }

    [Fact]
    public void A_server_that_never_answers_runs_into_the_time_out()
    {
        _app.Backend.Hold("/v0");
        Store.TimeoutSecond = 1;
        Assert.Equal("ConnectionError\n0 | Request timeout", _app.Await(Store.UploadStringAsync("text", "name")).ToString());
    }

    [Fact]
    public void Each_request_carries_the_players_token_and_a_refused_one_is_asked_anew_once()
    {
        var (name, backend) = (Own("note"), _app.Backend);
        Assert.Equal(200, _app.Await(Store.UploadStringAsync("kept", name)).ResponseCode);
        // Two hours are enough for the token to expire. The download must still succeed, at the
        // cost of a single cloud-refresh request.
        _app.WallClock.Advance(TimeSpan.FromHours(2));
        using var stream = new MemoryStream();
        // The stream already holds a byte, so anything written by a refused attempt would show up
        // between it and "kept".
        stream.WriteByte(7);
        Assert.Equal(200, _app.Await(Store.DownloadStreamAsync(stream, name)).ResponseCode);
        Assert.Equal([7, .. "kept"u8.ToArray()], stream.ToArray());
        Assert.Equal(1, backend.Requests.Count(request => request.Target.Contains("cloud-refresh")));

        // With the cloud session gone and the custom token refused, no new token can be had.
        Services.Get<ICloudAuth>().SignOut();
        backend.Answer("/custom-token", 503, "");
        var stores = backend.Requests.Count(request => request.Target.StartsWith("/v0"));
        Assert.Equal(401, _app.Await(Store.DownloadStringAsync(name)).ResponseCode);
        // One more store request and no second: without a new token, repeating the refused request
        // is pointless.
        Assert.Equal(stores + 1, backend.Requests.Count(request => request.Target.StartsWith("/v0")));

        backend.BringBack();
        Assert.Equal("kept", _app.Await(Store.DownloadStringAsync(name)).Value);
    }

    [Fact]
    public void Requests_that_find_the_token_expired_together_renew_it_once_and_the_session_lives_on()
    {
        var (name, backend) = (Own("note"), _app.Backend);
        Assert.Equal(200, _app.Await(Store.UploadStringAsync("kept", name)).ResponseCode);
        _app.WallClock.Advance(TimeSpan.FromHours(2));
        // Both downloads start before the app runs again, so both meet the expired token. They
        // have to share one renewal.
        var both = _app.Await(Task.WhenAll(Store.DownloadStringAsync(name), Store.DownloadStringAsync(name)));
        Assert.All(both, answer => Assert.Equal("kept", answer.Value));
        Assert.Equal(1, backend.Requests.Count(request => request.Target.Contains("cloud-refresh")));
        // A further download shows that the token from the shared renewal stays usable.
        Assert.Equal("kept", _app.Await(Store.DownloadStringAsync(name)).Value);
    }

    /// <summary>
    /// The answer to the cloud token's renewal never arrives, and the sign-in that would stand in for it is refused: the next
    /// request renews the same token again, and the session lives on.
    /// </summary>
    [Fact]
    public void A_cloud_renewal_whose_answer_was_lost_is_asked_again_with_the_same_token_and_the_session_lives_on()
    {
        var (name, backend) = (Own("note"), _app.Backend);
        Assert.Equal(200, _app.Await(Store.UploadStringAsync("kept", name)).ResponseCode);
        _app.WallClock.Advance(TimeSpan.FromHours(2));
        // Ten minutes is longer than the request waits, so to the game this answer is lost.
        backend.AnswerLate("/vendors/cloud-refresh", TimeSpan.FromMinutes(10));
        backend.Answer("/custom-token", 503, "");
        Assert.Equal(401, _app.Await(Store.DownloadStringAsync(name)).ResponseCode);

        backend.BringBack();
        Assert.Equal("kept", _app.Await(Store.DownloadStringAsync(name)).Value);
        // One request is the renewal whose answer was lost, the other its repetition. A fresh
        // sign-in in place of the repetition would leave the count at 1.
        Assert.Equal(2, backend.Requests.Count(request => request.Target.Contains("cloud-refresh")));
        Assert.Equal(200, _app.Await(Store.UploadStringAsync("kept again", name)).ResponseCode);
    }

    private static FirebaseStorageService Register()
    {
        var store = CloudStorageService.Regist<FirebaseStorageService>(77, TarvexServerConfig.Current.StoreBaseUrl, 60);
        // Without this source the store has no way to get the player's token for its requests.
        store.IdTokenSource = AuthAccountService.GetCloudIdTokenAsync;
        return store;
    }

    /// <summary>
    /// Runs from the constructor and again after a relaunch. It must finish before Own is called,
    /// since that reads the account ID.
    /// </summary>
    private void LogIn()
    {
        _app.Step();
        AuthAccountService.Initialize(new AuthProviderBuilder().UseSignInWithGuest());
        Assert.Equal(EResultCode.Success, _app.Await(AuthAccountService.LogInAsync(AuthPlatformType.Guest)));
    }

    /// <summary>
    /// Keeps the reports in order and adds them directly. The library's Progress class posts its
    /// callbacks, so the last one could arrive after the download was awaited.
    /// </summary>
    private sealed class Reports : List<float>, IProgress<float>
    {
        public void Report(float value) => Add(value);
    }
}
