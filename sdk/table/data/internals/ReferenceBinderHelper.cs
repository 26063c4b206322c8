namespace Tarvex.Table.Data.Internals;

/// <summary>Registers a loaded table with its binder and those of its abstract bases, and clears them all after the load.</summary>
internal static class ReferenceBinderHelper
{
    private static List<Action> ReleaseActions => HostLocal<State>.Value.releaseActions;

    public static void AddRange<TTableData>(TTableData[] rows) where TTableData : class, ITableData
    {
        // Each release is noted first, so that a registration that raises halfway leaves nothing for the next load.
        ReleaseActions.Add(ReferenceBinder<TTableData>.Release);
        ReferenceBinder<TTableData>.MapInitialize();
        ReferenceBinder<TTableData>.AddRange(rows);
        for (var type = typeof(TTableData).BaseType!; IsAbstractRow(type); type = type.BaseType!)
        {
            var baseType = type;
            ReleaseActions.Add(() => CallBinder(baseType, nameof(ReferenceBinder<>.Release)));
            CallBinder(baseType, nameof(ReferenceBinder<>.AddRange), [rows]);
        }
    }

    public static void Release()
    {
        ReleaseActions.ForEach(release => release());
        ReleaseActions.Clear();
    }

    /// <summary>Calls the binder of a row type that is known only at run time.</summary>
    public static object? CallBinder(Type rowType, string method, params object?[] arguments) =>
        typeof(ReferenceBinder<>).MakeGenericType(rowType).GetMethod(method)!.Call(null, arguments);

    private static bool IsAbstractRow(Type type) => type.IsAbstract && type.IsAssignableTo(typeof(ITableData));

    private sealed class State
    {
        public readonly List<Action> releaseActions = [];
    }
}
