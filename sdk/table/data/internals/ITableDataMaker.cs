using System.Reflection;

namespace Tarvex.Table.Data.Internals;

/// <summary>Takes one table through the phases of a load.</summary>
internal interface ITableDataMaker
{
    Task Load(object dataCenter, PropertyInfo property, IDataLoader loader);

    void MakeReference();

    void InvokeMethodWith(string hookName, object dataCenter);
}
