using Tarvex.Scripting;

namespace Tarvex.Networking;

/// <summary>An unmanaged byte buffer that may be empty. An empty one needs no release.</summary>
public sealed class NativeBytes : IDisposable
{
    private NativeAlloc<byte> _memory;

    public NativeBytes(int length) => _memory = length == 0 ? default : new NativeAlloc<byte>(length);

    public NativeBytes(ReadOnlySpan<byte> content) : this(content.Length) => content.CopyTo(AsSpan());

    public static NativeBytes Empty { get; } = new(0);

    public int Length => AsSpan().Length;

    /// <summary>Empty once released.</summary>
    public Span<byte> AsSpan() => _memory.IsNull ? [] : _memory.AsSpan();

    public void Dispose() => _memory.Dispose();
}
