/*
 * Joins the run-time type name, Id and StringId, as in Weapon.7.sword.
 */
namespace Tarvex.Table.Data;

/// <summary>Names rows in diagnostics.</summary>
public static class TableDataExtension
{
    public static string DisplayName(this ITableData row) =>
        FormattableString.Invariant($"{row.GetType().Name}.{row.Id}.{row.StringId}");
}
