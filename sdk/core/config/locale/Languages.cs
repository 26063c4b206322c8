using System.Collections.ObjectModel;
using System.Reflection;

namespace Tarvex.Config;

/// <summary>The language codes that the studio layer knows, in lower case and compared exactly.</summary>
public static partial class Languages
{
    private static readonly ReadOnlyDictionary<string, string> _codeToNameMap = new(new SortedDictionary<string, string>(
        typeof(Languages).GetFields(BindingFlags.Public | BindingFlags.Static)
            .ToDictionary(code => (string)code.GetValue(null)!, code => code.Name),
        StringComparer.Ordinal));

    public static bool ContainsCode(string code) => _codeToNameMap.ContainsKey(code);

    public static IReadOnlyDictionary<string, string> GetCodeToNameMap() => _codeToNameMap;

    /// <summary>A copy of the map that the caller may change.</summary>
    public static Dictionary<string, string> GetLanguageCodeIDMap() => new(_codeToNameMap);
}
