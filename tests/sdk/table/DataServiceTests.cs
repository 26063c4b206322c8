/*
 * Checks how a whole set of CSV tables is loaded, published and, on failure, held back. A center
 * class declares one DataContainer property per table; DataService fills a new center and
 * publishes it only when everything succeeds. The first test goes through DataServiceLoader and
 * the data folder, while the others load from memory through TableHost. Results are remembered per
 * center type, so repeated loads depend on whether they are forced.
 */
using Tarvex.Table;
using Tarvex.Table.Data;

namespace Tarvex.Tests.Table;

public sealed class DataServiceTests
{
    private const string Header = "Id,StringId\n";

    [Fact]
    public void PackagedTablesReplaceStaleCopiesAndLoadInRecordOrder()
    {
        // Town starts with a byte order mark, which must not become part of the first header name.
        // Road has only a header, which is a valid empty table.
        using var app = TableHost.Start(("Tables/Town.csv", "\uFEFF" + Header + "3,c\n1,a\n2,b"), ("Tables/Road.csv", Header));
        var copies = Directory.CreateDirectory(Path.Combine(DataFolder.Path, "Tables"));
        File.WriteAllText(Path.Combine(copies.FullName, "Old.csv"), "stale");
        // This stale row would make Road's count 1 if the packaged file did not replace the copy.
        File.WriteAllText(Path.Combine(copies.FullName, "Road.csv"), Header + "9,stale");

        var front = app.Await(DataServiceLoader.Create<Center>("Tables"));
        var result = app.Await(front.LoadAsync(app.Await(front.GetLoaderPathAsync())));

        Assert.Equal(new LoadResult(true, "", ""), result);
        Assert.Equal(["Road.csv", "Town.csv"], copies.GetFiles().Select(file => file.Name).Order());
        var center = DataService<Center>.GetDataCenter()!;
        // Values follow the file's order and are not sorted by Id.
        Assert.Equal([3, 1, 2], center.Town!.Values.Select(town => town.Id));
        Assert.Same(center.Town.GetData(1), center.Town.GetData("a"));
        Assert.Equal(0, center.Road!.Count);
    }

    /// <summary>
    /// Table names are case-sensitive, so town does not satisfy Town. Ids and StringIds must each
    /// be unique, and a repeated Id is reported by its second row, 7.b.
    /// </summary>
    [Theory]
    [InlineData("town", Header, "이름 : \"Town\"")]
    [InlineData("Town", "Id,Name\n", "Town] Town load failed!. (")]
    [InlineData("Town", Header + "7,a\n7,b", "Town.7.b")]
    [InlineData("Town", Header + "1,twin\n2,twin", "twin")]
    public void ABadTableIsNamedAndNothingIsPublished(string name, string text, string message)
    {
        using var app = TableHost.Start();

        var result = app.Load<Center>((name, text), ("Road", Header));

        // The LoadResult is used as a condition here; it counts as false on failure.
        Assert.False(result);
        Assert.StartsWith("TemplateLoaderError!", result.ErrorMessage);
        Assert.Contains(message, result.ErrorMessage);
        Assert.Null(DataService<Center>.GetDataCenter());
    }

    [Fact]
    public void AFailureIsRememberedUntilForcedAndKeepsThePublishedCenter()
    {
        using var app = TableHost.Start();
        (string, string)[] good = [("Town", Header), ("Road", Header)];
        var failure = app.Load<Center>();
        Assert.Contains("Road load failed", failure.ErrorMessage);

        // Good data is offered, but without force the remembered failure comes back and the tables
        // are not loaded.
        Assert.Equal(failure, app.Await(DataService<Center>.LoadAll(new InMemoryDataLoader(good.ToDictionary()))));
        // TableHost.Load forces the load, which replaces the remembered failure.
        Assert.Equal(new LoadResult(true, "", ""), app.Load<Center>(good));

        var published = DataService<Center>.GetDataCenter();
        // A failed forced load does not take away the center published before it.
        Assert.False(app.Load<Center>());
        Assert.Same(published, DataService<Center>.GetDataCenter());
    }

    private sealed class Town : Row;

    private sealed class Road : Row;

    private sealed class Unused : Row;

    private sealed class Center
    {
        public DataContainer<Town>? Town { get; private set; }
        public DataContainer<Road>? Road { get; private set; }
        /// <summary>
        /// Left out of loading: the tests supply no Unused table and still succeed.
        /// </summary>
        [IgnoreLoadDataContainer] public DataContainer<Unused>? Unused { get; private set; }
    }
}
