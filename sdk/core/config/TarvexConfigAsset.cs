/*
 * Serves the game's identifiers through static properties, all of which go through Required to
 * reach one loaded instance. There is no fallback instance, so reading or setting an identifier
 * without the packaged asset throws.
 */
namespace Tarvex.Config;

/// <summary>The game's identifiers at the studio and at two vendors.</summary>
public sealed class TarvexConfigAsset : ZombieObject<TarvexConfigAsset>
{
    public const int UnassignedGameId = 0;

    [Authored] private int _gameId;
    [Authored] private string _appsflyerDevKey = "";
    [Authored] private string _appleAppId = "";

    public static int GameId => Required._gameId;

    /// <summary>
    /// Zero and negative ids both count as unassigned. The check loads the asset too, so it throws
    /// when there is none.
    /// </summary>
    public static bool IsGameIdAssigned => GameId > UnassignedGameId;

    public static string AppsflyerDevKey
    {
        get => Required._appsflyerDevKey;
        internal set => Required._appsflyerDevKey = value;
    }

    public static string AppleAppId
    {
        get => Required._appleAppId;
        internal set => Required._appleAppId = value;
    }

    private static TarvexConfigAsset Required =>
        GetOrLoad() ?? throw ConfigVexLog.Fatal(new InvalidOperationException($"{nameof(TarvexConfigAsset)} is not packaged."));
}
