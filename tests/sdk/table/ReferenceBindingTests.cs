/*
 * Checks how text columns naming other rows are turned into object references after all tables are
 * loaded. A property X is paired with XRef: the text in X is looked up among the rows of XRef's
 * type, by StringId for single rows and arrays, or by group for a list. Hooks named PostLoad and
 * Validate are then called on the center and its rows, and a problem from either step stops
 * publication. Load supplies fixed Tool and Jewel tables, so the cases vary only the quests.
 */
using System.Diagnostics.CodeAnalysis;
using Tarvex.Table.Data;
using Tarvex.Table.LittleCsv;

namespace Tarvex.Tests.Table;

public sealed class ReferenceBindingTests : IDisposable
{
    private readonly Driver app = TableHost.Start();

    public void Dispose() => app.Dispose();

    [Fact]
    public void TextsBecomeRowsAcrossSubtypesListsGroupsAndNestedRecords()
    {
        // Twice: the second load must start from empty binder tables.
        Assert.Equal("", Load("1,q,axe,gem|axe,sharp").ErrorMessage);
        // The added quest has empty reference cells, which count as no reference and not as an
        // error.
        Assert.Equal("", Load("1,q,axe,gem|axe,sharp\n2,bare,,,").ErrorMessage);

        var center = DataService<Center>.GetDataCenter()!;
        var quest = center.Quest!.GetData(1)!;
        // No Loot table is supplied: the container for the abstract type is gathered from its
        // subtypes, tools before jewels.
        Assert.Equal(["axe", "saw", "gem"], center.Loot!.Values.Select(loot => loot.StringId));
        // The reference is the container's own object, not a copy.
        Assert.Same(center.Tool!.GetData("axe"), quest.PrizeRef);
        // Follows the order of the text gem|axe, not of the Ids.
        Assert.Equal([3, 1], quest.ExtrasRef!.Select(loot => loot.Id));
        Assert.Equal([1, 2], quest.KitRef!.Select(tool => tool.Id));
        // Steps come from code and not from the CSV, yet their Need texts are bound as well: saw
        // is 2 and gem is 3.
        Assert.Equal([2, 3], quest.Steps.Select(step => step.NeedRef!.Id));
        Assert.Null(center.Quest.GetData(2)!.PrizeRef);
        // References are followed by the center's PostLoad, then the rows' in table order, then
        // validation. The list holds one load only, because each load fills a new center.
        Assert.Equal(["center PostLoad", "q PostLoad", "bare PostLoad", "center Validate"], center.Calls);
    }

    /// <summary>
    /// Each message starts with table, Id and StringId, so the bad row can be found. The first
    /// three come from binding, the last from the row's own Validate.
    /// </summary>
    [Theory]
    [InlineData("1,q,mop,,", "Quest.1.q] not found Loot. id:mop")]
    [InlineData("1,q,,axe|mop,", "Quest.1.q] not found Loot Array item. id:mop")]
    [InlineData("1,q,,,blunt", "Quest.1.q] not found Tool group. group:blunt")]
    [InlineData("-1,q,,,", "Quest.-1.q] negative id")]
    public void AProblemNamesItsRow(string quest, string message)
    {
        Assert.Contains(message, Load(quest).ErrorMessage);
        Assert.Null(DataService<Center>.GetDataCenter());
    }

    [Fact]
    public void MalformedPairsAreAllReported()
    {
        // The table has no rows, so these errors come from the declared types alone, and one
        // faulty pair does not hide the next.
        var errors = app.Load<BrokenCenter>(("Broken", "Id,StringId,Count,Names\n")).ErrorMessage;

        Assert.Contains("Broken ReferenceBuild] not found reference source!. LostRef", errors);
        Assert.Contains("unknown source type!. source:Count System.Int32. target:CountRef", errors);
        Assert.Contains("unknown reference pair!. source:Names System.String, target:NamesRef Tool", errors);
    }

    /// <summary>
    /// Quest rows are given as Id, StringId, Prize, Extras and Kit; extras are separated by the bar
    /// set in TableHost.
    /// </summary>
    private LoadResult Load(string quests) => app.Load<Center>(
        ("Quest", "Id,StringId,Prize,Extras,Kit\n" + quests),
        ("Tool", "Id,StringId,GroupId\n1,axe,sharp\n2,saw,sharp"),
        ("Jewel", "Id,StringId\n3,gem"));

    private abstract class Loot : Row;

    private sealed class Jewel : Loot;

    /// <summary>
    /// IGroupingData is what lets rows be found by group: both tools share sharp.
    /// </summary>
    private sealed class Tool : Loot, IGroupingData
    {
        public string GroupId { get; set; } = "";
    }

    private sealed record Step(string Need)
    {
        public Loot? NeedRef { get; set; }
        /// <summary>
        /// Step contains its own type, so binding has to cope with a recursive type as well as the
        /// null it holds here.
        /// </summary>
        public Step? Next { get; set; }
    }

    private sealed class Quest : Row
    {
        public string? Prize { get; set; }
        public string[]? Extras { get; set; }
        public string? Kit { get; set; }
        /// <summary>
        /// It has no setter, and the Quest header carries no column for it.
        /// </summary>
        public Step[] Steps { get; } = [new("saw"), new("gem")];
        /// <summary>
        /// The Ref properties are marked CsvIgnore because they have no column; binding fills them
        /// even through a private setter.
        /// </summary>
        [CsvIgnore] public Loot? PrizeRef { get; private set; }
        [CsvIgnore] public Loot[]? ExtrasRef { get; private set; }
        /// <summary>
        /// A single text paired with a list means a group name, unlike the array above, whose text
        /// is a list of StringIds.
        /// </summary>
        [CsvIgnore] public IReadOnlyList<Tool>? KitRef { get; private set; }

        [SuppressMessage("CodeQuality", "IDE0051", Justification = "The table system calls its hooks by name.")]
        private DataLoadResult PostLoad(Center center) => center.Note($"{StringId} PostLoad");

        [SuppressMessage("CodeQuality", "IDE0051", Justification = "The table system calls its hooks by name.")]
        [SuppressMessage("CodeQuality", "IDE0060", Justification = "A row's hooks are given the center.")]
        private DataLoadResult Validate(Center center) => Id < 0 ? DataLoadResult.Fail("negative id") : DataLoadResult.Success;
    }

    private sealed class Center
    {
        public DataContainer<Quest>? Quest { get; set; }
        public DataContainer<Loot>? Loot { get; set; }
        public DataContainer<Tool>? Tool { get; set; }
        public DataContainer<Jewel>? Jewel { get; set; }
        public List<string> Calls { get; } = [];

        /// <summary>
        /// Records the call and reports success, so a hook can note its turn without failing the
        /// load.
        /// </summary>
        public DataLoadResult Note(string call)
        {
            Calls.Add(call);
            return DataLoadResult.Success;
        }

        [SuppressMessage("CodeQuality", "IDE0051", Justification = "The table system calls its hooks by name.")]
        private DataLoadResult PostLoad() => Note("center PostLoad");

        [SuppressMessage("CodeQuality", "IDE0051", Justification = "The table system calls its hooks by name.")]
        private DataLoadResult Validate() => Note("center Validate");
    }

    private sealed class Broken : Row
    {
        public int Count { get; set; }
        public string[]? Names { get; set; }
        /// <summary>
        /// There is no property named Lost to read from.
        /// </summary>
        [CsvIgnore] public Tool? LostRef { get; set; }
        /// <summary>
        /// Its source is an int, but only text can name a row.
        /// </summary>
        [CsvIgnore] public Tool? CountRef { get; set; }
        /// <summary>
        /// Several names can't go into one reference, so an array source needs an array target.
        /// </summary>
        [CsvIgnore] public Tool? NamesRef { get; set; }
    }

    private sealed class BrokenCenter
    {
        public DataContainer<Broken>? Broken { get; set; }
    }
}
