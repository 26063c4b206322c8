/*
 * Fills a new data center table by table, binds references between rows, then runs the PostLoad
 * and Validate hooks. Problems gather in DiagnasticReporter, whose Count decides whether the next
 * phase runs and whether the center is published. LoadAll keeps the outcome in State, which is
 * specific to each TDataCenter, and answers from it until a load is forced.
 */
using System.Reflection;
using Tarvex.Table.Data.Internals;

namespace Tarvex.Table.Data;

/// <summary>Loads every table of a data center, and publishes the center only when nothing went wrong.</summary>
public static class DataService<TDataCenter> where TDataCenter : class, new()
{
    private const string PostLoadHook = "PostLoad";
    private const string ValidateHook = "Validate";

    private static State Current => HostLocal<State>.Value;

    /// <summary>
    /// Null until a load has succeeded. A failed reload leaves the previous center in place.
    /// </summary>
    public static TDataCenter? GetDataCenter() => Current.dataCenter;

    /// <summary>Unless forced, answers the last load's result again, even a failed one. One load may run at a time.</summary>
    public static Task<LoadResult> LoadAll(IDataLoader loader, bool isForceLoad = false)
    {
        var state = Current;
        lock (state.lockObj)
        {
            return state.loadResult is { } known && !isForceLoad ? Task.FromResult(known) : Load(loader, state);
        }
    }

    private static async Task<LoadResult> Load(IDataLoader loader, State state)
    {
        var success = false;
        try
        {
            success = await LoadInternal(loader, state);
        }
        catch (Exception error)
        {
            // An exception becomes error text, so the caller gets a failed LoadResult and the
            // cleanup below still runs.
            DiagnasticReporter.Report(error);
        }

        ReferenceBinderHelper.Release();
        // Copies the texts out before Clear empties them. Without that Clear, old errors would
        // keep Count above 0 and stop the next load's phases.
        var result = new LoadResult(success, DiagnasticReporter.WarningMessage, DiagnasticReporter.ErrorMessage);
        state.loadResult = result;
        DiagnasticReporter.Clear();
        return result;
    }

    private static async Task<bool> LoadInternal(IDataLoader loader, State state)
    {
        var center = new TDataCenter();
        var makers = new List<ITableDataMaker>();
        var allocators = new List<Action>();
        foreach (var property in TypeMembers.Properties(typeof(TDataCenter)).Where(IsLoadedTable))
        {
            var rowType = property.PropertyType.GenericTypeArguments[0];
            if (rowType.IsAbstract)
            {
                // A table of an abstract row type is not read through the loader. Its container is
                // made by ReferenceBinder, which has to wait until the concrete tables are loaded.
                allocators.Add(BuildDataBaseTypeAllocator(center, property, rowType));
                continue;
            }

            var maker = (ITableDataMaker)Activator.CreateInstance(typeof(TableDataMaker<>).MakeGenericType(rowType))!;
            await maker.Load(center, property, loader);
            makers.Add(maker);
        }

        allocators.ForEach(allocate => allocate());
        // References come first so that hooks can follow them, and Validate comes after all
        // PostLoad work so that it sees the final values. Within each pair of hooks the center
        // goes before its rows.
        Action[] phases =
        [
            () => makers.ForEach(maker => maker.MakeReference()),
            () => InvokeMethodWith(center, PostLoadHook),
            () => makers.ForEach(maker => maker.InvokeMethodWith(PostLoadHook, center)),
            () => InvokeMethodWith(center, ValidateHook),
            () => makers.ForEach(maker => maker.InvokeMethodWith(ValidateHook, center)),
        ];
        // TakeWhile is lazy and tests Count just before each phase, so an error during loading
        // skips them all, and an error in one phase skips those after it.
        foreach (var phase in phases.TakeWhile(_ => DiagnasticReporter.Count == 0))
        {
            phase();
        }

        // Catches errors from the last phase, which no further TakeWhile test would see.
        if (DiagnasticReporter.Count > 0)
        {
            return false;
        }

        // Assigned last, so GetDataCenter does not hand out a half-built center.
        state.dataCenter = center;
        return true;
    }

    private static bool IsLoadedTable(PropertyInfo property) =>
        property.PropertyType.IsGenericType
        && property.PropertyType.GetGenericTypeDefinition() == typeof(DataContainer<>)
        && !property.IsDefined(typeof(IgnoreLoadDataContainer));

    private static Action BuildDataBaseTypeAllocator(TDataCenter center, PropertyInfo property, Type rowType) =>
        () => property.SetValue(center, ReferenceBinderHelper.CallBinder(rowType, nameof(ReferenceBinder<>.MakeContainer)));

    /// <summary>
    /// Hooks are optional: when Find gives null, nothing runs.
    /// </summary>
    private static void InvokeMethodWith(TDataCenter center, string hookName) =>
        LoadHook.Find(typeof(TDataCenter), hookName, argumentCount: 0)?.Run(center);

    private sealed class State
    {
        public readonly Lock lockObj = new();
        public TDataCenter? dataCenter;
        public LoadResult? loadResult;
    }
}
