/*
 * Wraps one block of unmanaged memory as a typed buffer with a fixed element count. Access goes
 * through Held, which throws once the pointer is null, as it is in a default value or after
 * Dispose.
 */
using System.Runtime.InteropServices;

namespace Tarvex.Scripting;

/// <summary>One unmanaged buffer. Copies of the value share it, and exactly one holder frees it.</summary>
public unsafe struct NativeAlloc<T> : IDisposable where T : unmanaged
{
    private readonly int _size;
    private T* _ptr;

    public NativeAlloc(long size) : this((int)size)
    {
    }

    public NativeAlloc(int size)
    {
        ArgumentOutOfRangeException.ThrowIfEqual(size, int.MaxValue);
        // Zero is refused as well as negative sizes, so callers must handle empty content before
        // they allocate.
        _size = size > 0 ? size : throw new ArgumentNullException(nameof(size));
        // The memory is not cleared, so write an element before reading it.
        _ptr = (T*)NativeMemory.Alloc((nuint)size, (nuint)sizeof(T));
    }

    /// <summary>A buffer that holds a copy of <paramref name="content"/>.</summary>
    public NativeAlloc(ReadOnlySpan<T> content) : this(content.Length) => content.CopyTo(AsSpan());

    public readonly bool IsNull => _ptr == null;

    public readonly int Length => _size;

    public readonly ref T this[int index] => ref AsSpan()[index];

    public readonly T* ToPointer() => Held(nameof(ToPointer));

    /// <summary>
    /// The span does not keep the buffer alive; stop using it before Dispose.
    /// </summary>
    public readonly Span<T> AsSpan() => new(Held(nameof(AsSpan)), _size);

    public readonly T[] ToArray() => new Span<T>(Held(nameof(ToArray)), _size).ToArray();

    public readonly Span<T>.Enumerator GetEnumerator() => AsSpan().GetEnumerator();

    public void Dispose()
    {
        // Freeing null does nothing, so a second Dispose on the same variable is harmless. Only
        // this copy's pointer is cleared.
        NativeMemory.Free(_ptr);
        _ptr = null;
    }

    private readonly T* Held(string operation) => IsNull ? throw new NullReferenceException(operation) : _ptr;
}
