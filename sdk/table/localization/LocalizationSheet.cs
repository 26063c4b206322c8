using Microsoft.VisualBasic.FileIO;
using Tarvex.Table.Extension.Localization.Dto;
using Tarvex.Table.Localization;

namespace Tarvex.Table.Extension.Localization;

/// <summary>Reads a sheet of texts: standard CSV with the header <c>Key</c> and then one column for each language code.</summary>
internal static class LocalizationSheet
{
    /// <summary>A bad or repeated row is skipped with a warning, so that one slip does not take every text away.</summary>
    public static void ReadInto(Dictionary<string, LocalizationDto> texts, TextAsset sheet, string[] codes)
    {
        using var parser = new TextFieldParser(new StringReader(sheet.Text)) { Delimiters = [","], TrimWhiteSpace = false };
        if (!ReadRow(parser).SequenceEqual(["Key", .. codes]))
        {
            LocLog.Warning($"{sheet.Name}: the header must be Key,{string.Join(',', codes)}.");
            return;
        }

        while (!parser.EndOfData)
        {
            var line = parser.LineNumber;
            var cells = ReadRow(parser);
            if (cells.Length != codes.Length + 1)
            {
                LocLog.Warning($"{sheet.Name}:{line}: expected a key and {codes.Length} texts; quote a text that has a comma.");
                continue;
            }

            var locales = codes.Select((code, index) => new SerializablePair<string, string>(code, cells[index + 1]));
            if (!texts.TryAdd(cells[0], new LocalizationDto { Locales = [.. locales] }))
            {
                LocLog.Warning($"{sheet.Name}:{line}: the key {cells[0]} is already taken.");
            }
        }
    }

    private static string[] ReadRow(TextFieldParser parser)
    {
        try
        {
            return parser.ReadFields() ?? [];
        }
        catch (MalformedLineException)
        {
            return [];
        }
    }
}
