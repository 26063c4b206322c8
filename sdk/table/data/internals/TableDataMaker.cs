/*
 * Carries one table through the phases of a load. Load reads the rows, sets them on the data
 * center and registers them with the binders, MakeReference fills their references, and
 * InvokeMethodWith runs a hook on each row. The later phases need the container that a successful
 * Load leaves. A reference may name a row of another table, so that table must be loaded before
 * MakeReference runs.
 */
using System.Reflection;

namespace Tarvex.Table.Data.Internals;

/// <summary>Reads, binds and validates the table of one row type.</summary>
internal sealed class TableDataMaker<TTableData> : ITableDataMaker where TTableData : class, ITableData
{
    private DataContainer<TTableData>? container;

    public async Task Load(object dataCenter, PropertyInfo property, IDataLoader loader)
    {
        var name = typeof(TTableData).Name;
        using var section = DiagnasticReporter.BeginSection(name + "] ");
        TTableData[]? rows = null;
        try
        {
            rows = await loader.Load<TTableData>(name);
        }
        catch (Exception error)
        {
            // The error is only reported; rows stays null, so the method returns below without
            // setting the property.
            DiagnasticReporter.Report(error);
        }

        if (rows == null)
        {
            DiagnasticReporter.Report(name + " load failed!.");
            return;
        }

        container = DataContainer<TTableData>.FromRows(rows);
        property.SetValue(dataCenter, container);
        ReferenceBinderHelper.AddRange(rows);
    }

    public void MakeReference()
    {
        if (new MakeReferenceBuilder<TTableData>().Build() is { } bind)
        {
            ForEachRow(bind);
        }
    }

    public void InvokeMethodWith(string hookName, object dataCenter)
    {
        if (LoadHook.Find(typeof(TTableData), hookName, argumentCount: 1) is { } hook)
        {
            ForEachRow(row => hook.Run(row, dataCenter));
        }
    }

    private void ForEachRow(Action<TTableData> action)
    {
        foreach (var row in container!.Values)
        {
            using var section = DiagnasticReporter.BeginSection(row);
            action(row);
        }
    }
}
