/*
 * Reads content.xml from the spreadsheet's zip archive and writes each table row as one line of
 * comma-joined cell texts.
 */
using System.IO.Compression;
using System.Xml.Linq;

namespace Tarvex.Table;

/// <summary>Flattens an OpenDocument spreadsheet to CSV text: all sheets one after another, nothing quoted.</summary>
public static class OdsConverter
{
    private static readonly XNamespace Table = "urn:oasis:names:tc:opendocument:xmlns:table:1.0";
    private static readonly XNamespace Text = "urn:oasis:names:tc:opendocument:xmlns:text:1.0";

    public static string ConvertToCsv(string path)
    {
        using var archive = ZipFile.OpenRead(path);
        using var content = archive.GetEntry("content.xml")?.Open() ?? throw new InvalidDataException($"{path} has no content.xml.");
        return string.Join("\r\n", XDocument.Load(content).Descendants(Table + "table-row").Select(LineOf));
    }

    private static string LineOf(XElement row) => string.Join(',', row.Descendants(Table + "table-cell").SelectMany(ValuesOf));

    /// <summary>
    /// A run of equal cells is stored once with a repeat count: text a with count 3 gives a,a,a.
    /// Only the cell's first paragraph is taken, and a cell without one gives an empty field.
    /// </summary>
    private static IEnumerable<string> ValuesOf(XElement cell) =>
        Enumerable.Repeat(cell.Element(Text + "p")?.Value ?? "", (int?)cell.Attribute(Table + "number-columns-repeated") ?? 1);
}
