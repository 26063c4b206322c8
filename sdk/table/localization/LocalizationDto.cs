namespace Tarvex.Table.Extension.Localization.Dto;

/// <summary>One text in every language: pairs of code and text, in the order of the table's languages.</summary>
public sealed class LocalizationDto
{
    public List<SerializablePair<string, string>> Locales { get; init; } = [];

    public string GetData(string code) => Locales.Find(pair => pair.Key == code)?.Value ?? "";

    public Dictionary<string, string> GetDictionary() => Locales.ToDictionary(pair => pair.Key, pair => pair.Value);
}
