/*
 * Runs ColumnRules twice: over the shipped tables, where no rule may be broken, and over three
 * small made-up tables, where the exact list of messages is expected. The nested row types carry
 * the rule attributes, and their rows are filled so that some cells break a rule and others sit
 * just inside it. A change to a message, to the order of checks or to a nested type's columns
 * changes the expected list.
 */
using Rimfall.Data;
using Tarvex.Table.Data;

namespace Rimfall.Tests.Content;

/// <summary>The rules that the row types state beside their columns, held against every row, and the check that holds them.</summary>
public sealed class ColumnRuleTests
{
    [Fact]
    public void EveryRowOfEveryTableKeepsTheRulesOfItsColumns()
    {
        // Shipped needs a running host for the reader's settings and the texts, so the game starts
        // first.
        using var game = new GameDriver();
        var broken = ColumnRules.Shipped();

        // A table that breaks no rule and still fails to load is told as the load tells it.
        if (broken.Count == 0)
        {
            game.Await(TableDataManager.Instance.LoadTableData());
            Assert.True(TableDataManager.Instance.IsLoaded, TableDataManager.Instance.LoadError);
        }

        Assert.True(broken.Count == 0, string.Join('\n', broken));
    }

    [Fact]
    public void EachBrokenRuleIsOneLineThatNamesTheFileTheRowAndTheColumn()
    {
        // The check takes its tables as an argument, so these stand in memory and need no game.
        // Ids in Orchard and Hedge are looked up among the Tree rows given here.
        Dictionary<Type, ColumnRules.Table> tables = new()
        {
            [typeof(Tree)] = new("Tree.csv",
            [
                new Tree { Id = 1, StringId = "Oak", Shade = 1, Name = "Tree_Oak", Picture = "Oak", Leaves = ["Oak", ""], Soil = "Rare" },
                new Tree { Id = 2, StringId = "Elm", Shade = 1.5f, Name = "Tree_Elm", Picture = "Elm", Looks = (ItemGrade)9, Leaves = ["Oak", "Elm"], Soil = "3" },
                new Tree { Id = 2, StringId = "Oak", Shade = 0, Name = "", Picture = "", Soil = "Rar" },
            ]),
            [typeof(Orchard)] = new("Orchard.csv",
            [
                new Orchard { Id = 7, StringId = "Hill", Rows = [1, 3], Counts = [4, 0], Keeper = 0, Watered = [9], Rank = 2 },
                new Orchard { Id = 8, StringId = "Vale", Rows = [1], Counts = [], Keeper = 2, Kind = 1, Watered = [5, 1], Rank = 7 },
            ]),

            // As the reader leaves cells that it cannot convert: at 0, and an array without the piece.
            [typeof(Hedge)] = new("Hedge.csv",
            [
                new Hedge { Id = 1, StringId = "Box", Height = 0, Trees = [1, 1], Gaps = [2] },
                new Hedge { Id = 2, StringId = "Yew", Height = 2, Trees = [1], Gaps = [3], Looks = ItemGrade.Rare },
            ],
            [
                new() { ["Height"] = "3m", ["Trees"] = "1|1", ["Gaps"] = "2|x", ["Looks"] = "Rar" },
                new() { ["Height"] = "2", ["Trees"] = "1", ["Gaps"] = "3", ["Looks"] = "2" },
            ]),
        };
        // Only Oak has a text and a picture, so whatever names Elm is reported as missing.
        var names = new ColumnRules.Names(key => key == "Tree_Oak", path => path == "Sprites/Trees/Oak");

        var broken = ColumnRules.Check(tables, names).Select(fault => fault.ToString());

        // The order is that of the check: for each table the repeated Ids, then the repeated
        // StringIds, then row by row and column by column. A repeated value is told once, at the
        // first row that has it.
        Assert.Equal(
        [
            "Tree.csv, row 2 (Elm), Id: 2 is the Id of 2 rows, where it must be one row's alone",
            "Tree.csv, row 1 (Oak), StringId: 'Oak' is the StringId of 2 rows, where it must be one row's alone",
            "Tree.csv, row 2 (Elm), Shade: 1.5 is out of range: it must be from 0 to 1",
            "Tree.csv, row 2 (Elm), Name: there is no text 'Tree_Elm'",
            "Tree.csv, row 2 (Elm), Picture: there is no Sprites/Trees/Elm",
            "Tree.csv, row 2 (Elm), Looks: 9 is no ItemGrade",
            "Tree.csv, row 2 (Elm), Leaves: there is no Sprites/Trees/Elm (entry 2)",
            "Tree.csv, row 2 (Oak), Name: is empty, where a text key belongs",
            "Tree.csv, row 2 (Oak), Picture: is empty, where the name of one of Sprites/Trees belongs",
            "Tree.csv, row 2 (Oak), Soil: 'Rar' is no ItemGrade: it must be one of Normal, Great, Rare, Epic, Legendary, Myth",
            "Orchard.csv, row 7 (Hill), Rows: 3 (entry 2) names no row of Tree.csv",
            "Orchard.csv, row 7 (Hill), Counts: 0 (for 3) is out of range: it must be at least 1",
            "Orchard.csv, row 8 (Vale), Counts: holds 0 entries, for the 1 of Rows, with which it is read side by side",
            "Orchard.csv, row 8 (Vale), Watered: holds 2 entries, where from 1 to 1 belong",
            "Orchard.csv, row 8 (Vale), Watered: 5 (entry 1) names no row of Tree.csv",
            "Orchard.csv, row 8 (Vale), Rank: 7 is no ItemGrade: it must be one of Normal, Great, Rare, Epic, Legendary, Myth",
            "Hedge.csv, row 1 (Box), Height: '3m' is no number",
            "Hedge.csv, row 1 (Box), Gaps: 'x' is no whole number",
            "Hedge.csv, row 1 (Box), Looks: 'Rar' is no ItemGrade",
        ], broken);
    }

    private sealed class Tree : TableRow
    {
        /// <summary>
        /// Both ends are allowed: 1 and 0 pass, 1.5 does not.
        /// </summary>
        [Range(0, 1)]
        public float Shade { get; init; }

        [TextKey]
        public string Name { get; init; } = "";

        [Asset("Sprites/Trees")]
        public string Picture { get; init; } = "";

        /// <summary>
        /// Needs no attribute: a value of an enumeration type is checked by itself. 9 is reported,
        /// while 0 is let through without a look at the members.
        /// </summary>
        public ItemGrade Looks { get; init; }

        /// <summary>
        /// Empty entries are skipped and an empty array passes, unlike an empty Picture.
        /// </summary>
        [Asset("Sprites/Trees")]
        public string[] Leaves { get; init; } = [];

        /// <summary>
        /// Passes when empty, and takes a member's number as well as its name, so "3" is accepted
        /// and "Rar" is not.
        /// </summary>
        [MemberOf(typeof(ItemGrade), Optional = true)]
        public string Soil { get; init; } = "";
    }

    private sealed class Orchard : TableRow
    {
        [RowOf(typeof(Tree))]
        public int[] Rows { get; init; } = [];

        /// <summary>
        /// A faulty entry is told with its partner in Rows: the 0 beside 3 reads "0 (for 3)".
        /// </summary>
        [PairsWith(nameof(Rows))]
        [Range(Min = 1)]
        public int[] Counts { get; init; } = [];

        /// <summary>
        /// 0 passes as no tree at all; 2 must be the Id of a Tree row.
        /// </summary>
        [RowOf(typeof(Tree), ZeroIsNone = true)]
        public int Keeper { get; init; }

        /// <summary>
        /// Has no rule of its own; it is read by name to decide whether that of Watered applies.
        /// </summary>
        public int Kind { get; init; }

        /// <summary>Only the first entry names a tree, and only in an orchard of kind 1.</summary>
        [RowOf(typeof(Tree), When = nameof(Kind), Is = 1, At = 0)]
        [Length(Min = 1, Max = 1)]
        public int[] Watered { get; init; } = [];

        [MemberOf(typeof(ItemGrade))]
        public int Rank { get; init; }
    }

    private sealed class Hedge : TableRow
    {
        /// <summary>
        /// 0 itself is out of range, yet the cell "3m", read as 0, gives one message: a cell that
        /// does not convert skips the column's other rules.
        /// </summary>
        [Range(Above = 0)]
        public float Height { get; init; }

        [RowOf(typeof(Tree))]
        public int[] Trees { get; init; } = [];

        /// <summary>
        /// In the first row one gap faces two trees, but the unreadable 'x' is reported in place of
        /// the unequal lengths.
        /// </summary>
        [PairsWith(nameof(Trees))]
        public int[] Gaps { get; init; } = [];

        /// <summary>
        /// The written "Rar" is caught only through the cells, since the 0 that it was read as
        /// would pass.
        /// </summary>
        public ItemGrade Looks { get; init; }
    }
}
