using System.Diagnostics.CodeAnalysis;

namespace Tarvex.Scripting.CloudStorage;

/// <summary>The module's argument checks.</summary>
internal static class Require
{
    public static void That([DoesNotReturnIf(false)] bool isPresent, string argument, string? message = null)
    {
        if (!isPresent)
        {
            throw Logger.Throw(new ArgumentNullException(argument, message));
        }
    }

    public static void Text(string? text, string argument, string? message = null) =>
        That(!string.IsNullOrWhiteSpace(text), argument, message);
}
