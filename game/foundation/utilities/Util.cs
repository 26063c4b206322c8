namespace Rimfall.Foundation;

/// <summary>Small helpers that every area of the game calls.</summary>
public static partial class Util
{
    public static string GetGameVersion() => "Ver " + App.Version;

    /// <summary>The colour of a text such as "#ABABAB"; transparent black when it is none.</summary>
    public static Color TryParseColor(string text) => Color.TryParse(text, out var color) ? color : Color.Clear;

    /// <summary>The colour as RRGGBB, without "#".</summary>
    public static string ParseHtmlString(Color color) => color.ToHex()[..6];

    /// <summary>Whether the target lies more than <paramref name="angle"/> degrees off the viewer's right direction.</summary>
    public static bool IsTargetOutsideView(SceneObject viewer, Vector3 target, float angle)
    {
        var toTarget = (target - viewer.Position).XY();
        var offAxis = toTarget == Vector2.Zero
            ? 0
            : MathF.Abs(Scalar.DeltaAngle(viewer.Rotation, MathF.Atan2(toTarget.Y, toTarget.X) * Scalar.RadToDeg));
        return offAxis > angle;
    }

    /// <summary>A new list of the same elements in random order.</summary>
    public static List<T> ShuffleList<T>(IEnumerable<T> list) => [.. list.OrderBy(_ => Dice.Range(0, int.MaxValue))];

    /// <summary>The member of that exact name or number; the zero member when there is none.</summary>
    public static T StringToEnum<T>(string? text) where T : struct, Enum => Enum.TryParse<T>(text, out var value) ? value : default;

    public static T GetOrAddComponent<T>(SceneObject target) where T : Component, new() => target.GetOrAddComponent<T>();

    public static string GetCharacterSoundOutGame(int characterId) =>
        VoiceOf(characterId) is { } voice ? $"sfx_outgame_{voice}_select" : "";

    public static string GetCharacterSoundIngame(int characterId)
    {
        const int LinesPerCharacter = 3;
        return VoiceOf(characterId) is { } voice ? $"sfx_ingame_{voice}_{Dice.Range(1, LinesPerCharacter + 1)}" : "";
    }

    private static string? VoiceOf(int characterId) => (CharacterType)characterId switch
    {
        CharacterType.Ironlead => "ironlead",
        CharacterType.LadySmile => "ladysmile",
        CharacterType.GhostAsh => "ghostash",
        CharacterType.Jackie => "jackie",
        _ => null,
    };
}
