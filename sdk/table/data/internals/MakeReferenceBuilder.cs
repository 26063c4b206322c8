/*
 * Works out by reflection how the reference properties of a row type are filled from their id
 * columns, and returns one action that does it for a row. Walk goes through the properties and
 * down into nested records, and AddStep pairs each reference with its text column and picks the
 * join method. The steps gather in a field that the returned action reads, so use a new builder
 * for each Build.
 */
using System.Reflection;
using Tarvex.Table.LittleCsv;

namespace Tarvex.Table.Data.Internals;

/// <summary>Finds the pairs of a row type such as <c>Stage</c> (text) and <c>StageRef</c> (row), also in nested records.</summary>
internal sealed class MakeReferenceBuilder<TTableData> where TTableData : class, ITableData
{
    private readonly Type templateType = typeof(TTableData);
    private readonly List<BindStep> list = [];

    public Action<TTableData>? Build()
    {
        using (DiagnasticReporter.BeginSection(templateType.Name + " ReferenceBuild] "))
        {
            Walk(templateType, []);
        }

        if (list.Count == 0 && DiagnasticReporter.Count > 0)
        {
            return null;
        }

        // A pair that could not be matched was reported and has no step, so the remaining
        // references still bind.
        return row => list.ForEach(step => step.Run(row));
    }

    private void Walk(Type record, PropertyInfo[] path)
    {
        var properties = TypeMembers.Properties(record, BindingFlags.Public | BindingFlags.NonPublic).ToList();
        foreach (var property in properties)
        {
            var element = ColumnHelper.GetUnwrappedElementType(property.PropertyType);
            if (element != typeof(ITableData) && element.IsAssignableTo(typeof(ITableData)))
            {
                // StageRef looks for Stage. A row property without "Ref" in its name finds itself
                // here, and AddStep then reports it because its type is not text.
                var sourceName = property.Name.Replace("Ref", "", StringComparison.Ordinal);
                AddStep(path, properties.Find(other => other.Name == sourceName), property);
            }
            else if (IsNestedRecord(element) && !path.Contains(property))
            {
                // The longer path leads from the row to the nested record, and the check against
                // it ends the descent when a record contains its own type.
                Walk(element, [.. path, property]);
            }
        }
    }

    // A C# record has a hidden property of type Type, behind which lies the whole reflection model.
    private static bool IsNestedRecord(Type type) => type.IsClass && type != typeof(string) && type != typeof(Type);

    private void AddStep(PropertyInfo[] path, PropertyInfo? source, PropertyInfo target)
    {
        if (source == null)
        {
            DiagnasticReporter.Report("not found reference source!. " + target.Name);
            return;
        }

        var sourceElement = ColumnHelper.GetUnwrappedElementType(source.PropertyType);
        var rowType = ColumnHelper.GetUnwrappedElementType(target.PropertyType);
        if (sourceElement != typeof(string))
        {
            DiagnasticReporter.Report($"unknown source type!. source:{source.Name} {source.PropertyType.FullName}. "
                + $"target:{target.Name} {target.PropertyType.FullName}");
            return;
        }

        // The order is target, then source. One id gives one row, a list of ids gives a list of
        // rows, and one text for a list of rows names a group. A list of ids cannot fill a single
        // row, so that pair is reported.
        var bind = (ColumnHelper.IsSequence(target.PropertyType), ColumnHelper.IsSequence(source.PropertyType)) switch
        {
            (false, false) => DataJoinHelper.BindDataMethod,
            (true, true) => DataJoinHelper.BindDataArrayMethod,
            (true, false) => DataJoinHelper.BindDataGroupMethod,
            (false, true) => null,
        };
        if (bind == null)
        {
            DiagnasticReporter.Report(
                $"unknown reference pair!. source:{source.Name} {sourceElement.FullName}, target:{target.Name} {rowType.Name}");
            return;
        }

        list.Add(new BindStep(path, source, target, bind.MakeGenericMethod(rowType)));
    }
}
