/*
 * Walks from a row through the properties in path, one level per recursive call, and at the end
 * binds the target property from the source property's key. Lists and arrays on the way branch
 * into their elements, and a null record ends its branch.
 */
using System.Collections;
using System.Reflection;
using Tarvex.Table.LittleCsv;

namespace Tarvex.Table.Data.Internals;

/// <summary>Follows a path of nested records down from a row, and fills one reference property at its end.</summary>
internal sealed class BindStep(PropertyInfo[] path, PropertyInfo source, PropertyInfo target, MethodInfo bind)
{
    public void Run(object? record, int depth = 0)
    {
        if (record == null)
        {
            return;
        }

        if (depth == path.Length)
        {
            // The bind method takes its second argument by ref, so the result is read back from
            // the array and stored in the property.
            object?[] arguments = [source.GetValue(record), target.GetValue(record)];
            bind.Call(null, arguments);
            target.SetValue(record, arguments[1]);
            return;
        }

        var nested = path[depth].GetValue(record);
        // The property's type is tested as well as the value, so that a record which happens to be
        // enumerable still counts as one record.
        if (ColumnHelper.IsSequence(path[depth].PropertyType) && nested is IEnumerable elements)
        {
            DataJoinHelper.ForEach(elements, element => Run(element, depth + 1));
        }
        else
        {
            Run(nested, depth + 1);
        }
    }
}
