using System.Text;

namespace Tarvex.Scripting.CloudStorage.Firebase;

/// <summary>Object names as they travel in an address.</summary>
internal static class ObjectName
{
    private static ReadOnlySpan<byte> Reserved => "!\"#$%&'+,/:;<=>?@[\\]^`{|}"u8;

    /// <summary>Slashes are escaped too, so that the store sees a whole path as one name.</summary>
    public static string Escape(string name) => string.Concat(Encoding.UTF8.GetBytes(name).Select(code => code switch
    {
        (byte)' ' => "+",
        _ when code is < 0x20 or > 0x7E || Reserved.Contains(code) => $"%{code:x2}",
        _ => ((char)code).ToString(),
    }));
}
