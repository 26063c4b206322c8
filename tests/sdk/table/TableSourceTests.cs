using System.IO.Compression;
using System.Text;
using Tarvex.Scripting;
using Tarvex.Table;

namespace Tarvex.Tests.Table;

public sealed class TableSourceTests : IDisposable
{
    private const string Table = "Id,StringId\n1,서울";

    private readonly Driver app = TableHost.Start();
    private readonly IDataServiceLoader front = DataServiceLoader.CreateFromOrdwell<object>();

    public void Dispose() => app.Dispose();

    [Fact]
    public void PlainSourcesNameTheirTablesAfterTheirEntries()
    {
        (string, byte[])[] files = [("tables/", []), ("tables/Town.csv", Utf8("\uFEFF" + Table)), ("Road.csv.csv", Utf8("road"))];

        var atOnce = (InMemoryDataLoader)front.GetLoader(Zip(files));
        Assert.Equal((Table, "road", ""), (atOnce.GetContent("Town"), atOnce.GetContent("Road"), atOnce.GetContent("")));

        var onWorker = (InMemoryDataLoader)app.Await(front.GetLoaderAsync(Zip(files)));
        Assert.Equal((Table, "road", null), (onWorker.GetContent("Town"), onWorker.GetContent("Road.csv"), onWorker.GetContent("")));

        AssertServesTown(app.Await(front.GetLoaderFromOrdwellAsync(files)));
        Assert.Throws<ArgumentException>(() => front.GetLoader(Zip(("a/Town.csv", []), ("b/Town.csv", []))));
    }

    [Theory]
    [InlineData(0, "project.v1.zip.abcdefghijklmnopq", "project.v1.abcdefghijklmnopqrstu")]
    [InlineData(1, "project.v1.zip.abcdefghijklmnopqrstuv", "project.v1.abcdefghijklmnopqrstuv")]
    public void EncryptedSourcesDeriveTheirKey(byte version, string archiveKey, string folderKey)
    {
        DataLoaderFactory.EncryptVersion = version;
        var entry = ("Town.csv", Utf8(AesCryptoService.EncryptBase64String(Table, archiveKey, version)));
        AssertServesTown(front.GetLoaderEncrypt(Zip(entry, ("Empty.csv", [])), "v1.zip", "project"));
        AssertServesTown(app.Await(front.GetLoaderEncryptAsync(Zip(entry), "v1.zip", "project")));

        using var raw = AesCryptoService.NonAllocEncryptBytes(Utf8(Table), folderKey, version);
        AssertServesTown(app.Await(
            DataLoaderFactory.DecryptZipStreamToDataLoaderWithKeyAsync(Zip(("Town.csv", raw.ToArray())), "v1", "project")));

        var folder = Directory.CreateDirectory(Path.Combine(DataFolder.Path, "v1.tables")).FullName;
        File.WriteAllText(Path.Combine(folder, "Town.csv"), AesCryptoService.EncryptBase64String(Table, folderKey, version));
        AssertServesTown(front.GetLoaderPathEncrypt(folder, "project"));
        AssertServesTown(app.Await(front.GetLoaderPathEncryptAsync(folder, "project")));
    }

    [Fact]
    public void ASpreadsheetRepeatsCellsButNotRows()
    {
        var content = """
            <d xmlns:t="urn:oasis:names:tc:opendocument:xmlns:table:1.0" xmlns:x="urn:oasis:names:tc:opendocument:xmlns:text:1.0">
              <t:table-row t:number-rows-repeated="2">
                <t:table-cell><x:p>a</x:p><x:p>ignored</x:p></t:table-cell>
                <t:table-cell t:number-columns-repeated="3"><x:p>b</x:p></t:table-cell>
                <t:table-cell/>
              </t:table-row>
              <t:table-row><t:table-cell><x:p>c</x:p></t:table-cell></t:table-row>
            </d>
            """;
        var path = Path.Combine(DataFolder.Path, "sheet.ods");
        File.WriteAllBytes(path, Zip(("content.xml", Utf8(content))).ToArray());

        Assert.Equal("a,b,b,b,\r\nc", OdsConverter.ConvertToCsv(path));
    }

    private static void AssertServesTown(IDataLoader loader) => Assert.Equal(Table, ((InMemoryDataLoader)loader).GetContent("Town"));

    private static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text);

    private static MemoryStream Zip(params (string Name, byte[] Bytes)[] entries)
    {
        var zip = new MemoryStream();
        using var archive = new ZipArchive(zip, ZipArchiveMode.Create, leaveOpen: true);
        foreach (var (name, bytes) in entries)
        {
            using var entry = archive.CreateEntry(name).Open();
            entry.Write(bytes);
        }

        return zip;
    }
}
