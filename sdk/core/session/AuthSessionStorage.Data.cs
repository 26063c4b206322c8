using System.Diagnostics.CodeAnalysis;

namespace Tarvex.Authentications.AuthSessionManagement;

public sealed partial class AuthSessionStorage
{
    private readonly Dictionary<string, object?> _appScopeData = [];
    private readonly Dictionary<string, object?> _sessionScopeData = [];

    public void Set<T>(string key, T value, DataScope scope)
    {
        var data = scope switch
        {
            DataScope.Session => _sessionScopeData,
            DataScope.Application => _appScopeData,
            _ => throw AuthSessionStorageVexLog.Fatal(new ArgumentOutOfRangeException(nameof(scope))),
        };
        data[key] = value;
    }

    public bool TryGet<T>(string key, [NotNullWhen(true)] out T? value) =>
        TryGet(_sessionScopeData, key, out value) || TryGet(_appScopeData, key, out value);

    public void Remove(string key)
    {
        _sessionScopeData.Remove(key);
        _appScopeData.Remove(key);
    }

    public void Clear()
    {
        _appScopeData.Clear();
        _sessionScopeData.Clear();
    }

    private static bool TryGet<T>(Dictionary<string, object?> data, string key, [NotNullWhen(true)] out T? value)
    {
        if (data.GetValueOrDefault(key) is T found)
        {
            value = found;
            return true;
        }

        value = default;
        return false;
    }
}
