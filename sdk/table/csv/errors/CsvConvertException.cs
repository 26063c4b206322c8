namespace Tarvex.Table.LittleCsv;

/// <summary>A table text does not fit its row type.</summary>
public class CsvConvertException(string message) : Exception(message);

/// <summary>No line starts with the first column's name and a comma.</summary>
public sealed class CsvNotFoundHeaderRowException(string message) : CsvConvertException(message);

/// <summary>A row type has a property of a type that no cell can fill.</summary>
public sealed class UnexpectedColumnTypeException(string message) : CsvConvertException(message);

/// <summary>The header and the row type's columns differ.</summary>
public sealed class CsvMissingMemberException(string message) : CsvConvertException(message);

/// <summary>Cells did not convert. The reader itself only warns of these.</summary>
public sealed class CsvInvalidValuesException(string message) : CsvConvertException(message);
