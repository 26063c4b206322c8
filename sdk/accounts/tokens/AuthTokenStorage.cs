using System.Runtime.CompilerServices;
using Newtonsoft.Json;
using Tarvex.Authentications.TarvexAuth.Dto;

namespace Tarvex.Authentications.TarvexAuth;

/// <summary>The token triple, in memory and in the device's protected store. Memory changes first, and at once.</summary>
public sealed class AuthTokenStorage
{
    public const string DefaultStorageKey = "TARVEX_AUTH_TOKEN_STORAGE_KEY";

    private readonly string _storageKey;

    // Boxed, so that a reader on another thread sees one whole triple.
    private volatile StrongBox<AuthToken> _authToken = new();

    public AuthTokenStorage(string storageKeySuffix)
    {
        _storageKey = (DefaultStorageKey + storageKeySuffix).Trim();
        AuthVexLog.Verbose($"storageKey: {_storageKey}");
        LoadAsync().Forget();
        Instances.BySuffix[storageKeySuffix] = this;
        Instances.LastCreated = this;
    }

    public static IReadOnlyDictionary<string, AuthTokenStorage> InstanceDict => Instances.BySuffix;

    public static AuthTokenStorage LastCreatedInstance => Instances.LastCreated ?? new AuthTokenStorage("");

    private static Registry Instances => HostLocal<Registry>.Value;

    public AuthToken Get() => _authToken.Value;

    public async Task SaveAsync(AuthToken authToken)
    {
        _authToken = new(authToken);
        await MainLoop.Switch();
        var stored = new AuthToken(authToken.accessToken ?? "", authToken.refreshToken ?? "", authToken.idToken ?? "");
        ProtectedStore.Set(_storageKey, JsonConvert.SerializeObject(stored));
    }

    /// <summary>
    /// Saves the answer to a renewal begun while <paramref name="before"/> was stored. One without tokens, or one that
    /// arrives after a logout or a change of account, would undo the player's login, and is dropped.
    /// </summary>
    internal async Task<bool> TrySaveRenewalAsync(AuthToken before, AuthToken renewed)
    {
        if (!renewed.CanReissue || renewed.AccountId.Length == 0 || Get().AccountId != before.AccountId)
        {
            return false;
        }

        await SaveAsync(renewed);
        return true;
    }

    public async Task ClearAsync()
    {
        _authToken = new();
        await MainLoop.Switch();
        if (ProtectedStore.Get(_storageKey) != null)
        {
            ProtectedStore.Delete(_storageKey);
        }
    }

    private async Task LoadAsync()
    {
        await MainLoop.Switch();
        try
        {
            var text = ProtectedStore.Get(_storageKey) ?? TakeFromPreferences();
            _authToken = new(JsonConvert.DeserializeObject<AuthToken?>(text) ?? default);
        }
        catch (Exception error)
        {
            // A reader's message can quote the text it choked on.
            AuthVexLog.Verbose(error is JsonException ? "The stored tokens cannot be read." : error.Message);
        }
    }

    /// <summary>Earlier versions kept the tokens in the plain preferences.</summary>
    private string TakeFromPreferences()
    {
        var text = Preferences.GetString(_storageKey);
        if (Preferences.Has(_storageKey))
        {
            ProtectedStore.Set(_storageKey, text);
            Preferences.Delete(_storageKey);
            Preferences.Flush();
        }

        return text;
    }

    private sealed class Registry
    {
        public Dictionary<string, AuthTokenStorage> BySuffix { get; } = [];

        public AuthTokenStorage? LastCreated { get; set; }
    }
}
