/*
 * Creates exceptions and returns them; callers write the throw themselves, which lets a call stand
 * as a throw expression in ColumnFactory's switch.
 */
namespace Tarvex.Table.LittleCsv;

/// <summary>Builds the reader's exceptions.</summary>
internal static class ThrowHelper
{
    public static CsvNotFoundHeaderRowException NotFoundHeader(string firstColumnName) =>
        new(string.Format(StringResources.NotFoundHeaderRowIndex, firstColumnName));

    public static UnexpectedColumnTypeException UnexpectedColumnType(string path, Type type) =>
        new(string.Format(StringResources.UnexpectedColumnType, path, type.Name));

    /// <summary>
    /// Takes finished text, because DataModel has already filled in the formats.
    /// </summary>
    public static CsvMissingMemberException MissingMemeber(string message) => new(message);

    public static CsvInvalidValuesException InvalidValues(string message) => new(message);
}
