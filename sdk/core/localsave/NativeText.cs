/*
 * Counts the UTF-8 bytes first so that the buffer fits exactly, without a terminator. Empty text
 * throws, because NativeAlloc refuses size zero.
 */
using System.Text;

namespace Tarvex.Scripting;

/// <summary>Encodes text straight into unmanaged memory.</summary>
internal static class NativeText
{
    public static NativeAlloc<byte> ToUtf8(ReadOnlySpan<char> text)
    {
        var bytes = new NativeAlloc<byte>(Encoding.UTF8.GetByteCount(text));
        Encoding.UTF8.GetBytes(text, bytes.AsSpan());
        return bytes;
    }
}
