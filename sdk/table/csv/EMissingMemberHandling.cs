namespace Tarvex.Table.LittleCsv;

/// <summary>What a read does when the header and the row type's columns differ.</summary>
public enum EMissingMemberHandling
{
    ERROR = 0,
    IGNORE = 1,
}
