/*
 * Connects reflection to the typed ReferenceBinder. BindStep holds one of these methods and calls
 * it with a key and a by-ref target, and the method forwards both to the binder of its row type.
 */
using System.Collections;
using System.Reflection;

namespace Tarvex.Table.Data.Internals;

/// <summary>The three ways a reference is bound, as generic methods that a bind step closes over its row type.</summary>
internal static class DataJoinHelper
{
    /// <summary>
    /// GetMethod by name alone finds only public methods and raises on overloads, so the three bind
    /// methods must stay public and keep unique names. They are open generics and need a row type
    /// before they can be called.
    /// </summary>
    public static readonly MethodInfo BindDataMethod = typeof(DataJoinHelper).GetMethod(nameof(BindData))!;
    public static readonly MethodInfo BindDataArrayMethod = typeof(DataJoinHelper).GetMethod(nameof(BindDataArray))!;
    public static readonly MethodInfo BindDataGroupMethod = typeof(DataJoinHelper).GetMethod(nameof(BindDataGroup))!;

    public static void BindData<T>(string? id, ref T? row) where T : class, ITableData => ReferenceBinder<T>.Bind(id, ref row);

    public static void BindDataArray<T>(IReadOnlyList<string>? ids, ref IReadOnlyList<T?>? rows) where T : class, ITableData =>
        ReferenceBinder<T>.BindArray(ids, ref rows);

    public static void BindDataGroup<T>(string? group, ref IReadOnlyList<T?>? rows) where T : class, ITableData =>
        ReferenceBinder<T>.BindGroup(group, ref rows);

    public static Action<TTableData>? BuildReferenceSetFunctor<TTableData>() where TTableData : class, ITableData =>
        new MakeReferenceBuilder<TTableData>().Build();

    /// <summary>
    /// Works on the untyped IEnumerable because element types are known only at run time. Null
    /// elements are passed on, and BindStep.Run ignores them.
    /// </summary>
    public static void ForEach(IEnumerable collection, Action<object?> body)
    {
        foreach (var element in collection)
        {
            body(element);
        }
    }
}
