namespace Tarvex.Table.LittleCsv;

/// <summary>One settable property of a row type, and how cells fill it.</summary>
internal interface IColumn
{
    string Name { get; }

    IColumn? Parent { get; }

    bool IsArray { get; }

    IReadOnlyList<IColumn> Children { get; }

    void Setter(object row, ReadOnlySpan<string> cells);

    /// <summary>The list or record last assigned. Scalar columns have none, and raise.</summary>
    object? GetInstantiateObject();
}
