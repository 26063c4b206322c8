using Rimfall.Data;
using Rimfall.Platform;
using Rimfall.Tables;

namespace Rimfall.Tests.Content;

/// <summary>
/// Runs the game with its shipped tables loaded, and gathers a check's complaints so that one run shows them all. The tests here hold
/// the tables to what their columns' rules cannot say, so while a row breaks one of those, and the tables may not even load, they
/// look at nothing: <see cref="ColumnRuleTests"/> tells the cause, alone.
/// </summary>
public abstract class TablesFixture : IDisposable
{
    private readonly List<string> complaints = [];

    protected TablesFixture()
    {
        RulesHold = ColumnRules.Shipped().Count == 0;
        if (RulesHold)
        {
            Game.Await(Tables.LoadTableData());
        }
    }

    protected bool RulesHold { get; }

    protected static TableDataManager Tables => TableDataManager.Instance;

    protected static TableDataCenter Center => Tables.Center;

    protected GameDriver Game { get; } = new();

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        Game.Dispose();
    }

    protected void Expect(bool holds, string complaint)
    {
        if (!holds)
        {
            complaints.Add(complaint);
        }
    }

    protected void Expect(bool holds, TableRow row, string complaint) =>
        Expect(holds, $"content/TableData/{row.GetType().Name}.csv, row {row.Id} ({row.StringId}): {complaint}");

    protected void AssertNoComplaints() => Assert.True(complaints.Count == 0, string.Join('\n', complaints));
}
