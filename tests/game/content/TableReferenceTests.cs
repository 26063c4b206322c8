/*
 * Checks the loaded tables against two sources of ids: template fields marked with
 * RowIdsAttribute, and numbers written out here. For templates, DeclaredIds finds the marked
 * fields of a component, RowsOf gets the rows that the rule allows, and IdsIn reads the ids that
 * the field holds. Mismatches go through Expect, so AssertNoComplaints comes after the loops. When
 * RulesHold is false a test returns early and passes with nothing checked.
 */
using System.Reflection;
using Rimfall.Data;
using Rimfall.Kinds;
using Tarvex.Table.Data;

namespace Rimfall.Tests.Content;

/// <summary>The shipped tables load cleanly, and the rows that templates and code name exist. Their own ids are the column rules'.</summary>
public sealed class TableReferenceTests : TablesFixture
{
    [Fact]
    public void TablesLoadWithoutAWarning()
    {
        if (!RulesHold)
        {
            return;
        }

        Assert.True(Tables.IsLoaded);
        Assert.DoesNotContain(Game.Log, entry => entry.Kind == LogKind.Warning);
    }

    [Fact]
    public void EveryIdThatATemplateHoldsNamesARowAndEveryRowThatItMustListIsListed()
    {
        if (!RulesHold)
        {
            return;
        }

        foreach (var (path, template) in ShippedContent.Templates())
        {
            foreach (var component in template.Root.GetAllInChildren<Component>(true))
            {
                foreach (var (field, rule) in DeclaredIds(component.GetType()))
                {
                    var rows = RowsOf(rule).ToList();
                    var ids = IdsIn(field.GetValue(component), rule.Member).ToList();
                    var where = $"{path}'s {field.Name}";
                    // The comparison runs both ways. With rows 1, 2 and 3 and a field that holds 1
                    // and 4, this loop reports 4; the next one reports 2 and 3, but only when the
                    // rule has ListsEvery.
                    foreach (var id in ids.Except(rows.Select(row => row.Id)))
                    {
                        Expect(false, $"{where} holds {id}, which is no {rule.Table.Name} row{(rule.Kind is { } kind ? $" of {kind}" : "")}.");
                    }

                    foreach (var row in rows.Where(row => rule.ListsEvery && !ids.Contains(row.Id)))
                    {
                        Expect(false, row, $"is missing from {where}");
                    }
                }
            }
        }

        AssertNoComplaints();
    }

    [Fact]
    public void TheRowsThatCodeNamesExist()
    {
        if (!RulesHold)
        {
            return;
        }

        // The numbers of the ItemKind members serve as item ids, so each kind but None needs a row
        // of its number.
        Has(Center.Item, [.. Enum.GetValues<ItemKind>().Where(kind => kind != ItemKind.None).Cast<int>(), 301, 312, 400]);
        Has(Center.Stunt, [.. Enum.GetValues<StuntType>().Cast<int>()]);
        Has(Center.Character, [11, 12, 13, 14, .. Tables.GetDefaultCharacter()]);
        Has(Center.Bike, [1002, 1016, Tables.GetDefalutBike()]);
        Has(Center.Parts, Tables.GetDefaultParts());
        Has(Center.Map, [1, .. Tables.GetDefaultOpenMap()]);
        Has(Center.Stage, [1, 2, 14]);
        Has(Center.Creature, [10001, 10003, 10004, 10005]);
        Has(Center.AI, [100001]);
        Has(Center.Boost, [1, 2, 3]);
        Has(Center.DestructibleObject, [1, 2]);
        Has(Center.SlotMachine, [1]);
        AssertNoComplaints();
    }

    /// <summary>
    /// Reflection on a class leaves out the private fields of its base classes, so each ancestor is
    /// asked in turn. DeclaredOnly keeps an inherited public field from being found twice.
    /// </summary>
    private static IEnumerable<(FieldInfo Field, RowIdsAttribute Rule)> DeclaredIds(Type type) =>
        from owner in Enumerable.Repeat(type, 1).Concat(Ancestors(type))
        from field in owner.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
        let rule = field.GetCustomAttribute<RowIdsAttribute>()
        where rule != null
        select (field, rule);

    private static IEnumerable<Type> Ancestors(Type type)
    {
        for (var parent = type.BaseType; parent != null; parent = parent.BaseType)
        {
            yield return parent;
        }
    }

    /// <summary>The rows of the declared table, of the declared kind: those with a column of the kind's type that holds it.</summary>
    private static IEnumerable<TableRow> RowsOf(RowIdsAttribute rule)
    {
        // The container is found by its row type, so exactly one property of TableDataCenter may
        // have this table as its first type argument; otherwise Single throws.
        var table = typeof(TableDataCenter).GetProperties().Single(property => property.PropertyType.GenericTypeArguments[0] == rule.Table);
        var container = table.GetValue(Center)!;
        var rows = ((System.Collections.IEnumerable)table.PropertyType.GetProperty("Values")!.GetValue(container)!).Cast<TableRow>().ToList();
        // The kind is matched by type, not by column name: one column of the kind's own type with
        // an equal value is enough. Without a kind, all rows of the table count.
        return rule.Kind is not { } kind ? rows : rows.Where(row =>
            rule.Table.GetProperties().Any(column => column.PropertyType == kind.GetType() && Equals(column.GetValue(row), kind)));
    }

    /// <summary>
    /// For a list of records, member names the public int field that holds the id; a lone id or a
    /// list of ids ignores it. Null matches no id arm and throws, as does a list of records without
    /// a member name.
    /// </summary>
    private static IEnumerable<int> IdsIn(object? value, string? member) => value switch
    {
        int id => [id],
        IEnumerable<int> ids => ids,
        System.Collections.IEnumerable records when member != null => records.Cast<object>()
            .Select(record => (int)record.GetType().GetField(member)!.GetValue(record)!),
        _ => throw new InvalidOperationException($"Ids cannot be read from {value?.GetType().Name ?? "nothing"}."),
    };

    private void Has<T>(DataContainer<T> table, int[] ids) where T : TableRow =>
        Array.ForEach(ids, id => Expect(table.GetData(id) != null, $"{typeof(T).Name} has no row {id}"));
}
