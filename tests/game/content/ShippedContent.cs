namespace Rimfall.Tests.Content;

/// <summary>Lists the content by kind. A YAML file does not say what it is, so templates are known by their keys.</summary>
internal static class ShippedContent
{
    private static readonly string[] ObjectKeys = ["use", "children", "parameters", "layer", "tag"];

    /// <summary>The templates and scenes that stand alone. An included one is checked through those that fill its gaps.</summary>
    public static IEnumerable<(string Path, Template Template)> Standalone()
    {
        var documents = Documents().Where(file => IsTemplate(file.Path, file.Document)).ToList();
        var included = documents.SelectMany(file => Includes(file.Document)).ToHashSet();
        return documents
            .Where(file => !included.Contains(file.Path))
            .Select(file => (file.Path, Resources.Load<Template>(file.Path)!));
    }

    /// <summary>Those of them that build. <see cref="AssetTests"/> tells what keeps another from building.</summary>
    public static IEnumerable<(string Path, Template Template)> Templates() => Standalone().Where(file => Builds(file.Template));

    /// <summary>
    /// Whether every row keeps its columns' rules and every template builds. A test that walks the whole game meets what breaks
    /// either as a consequence, far from its cause, which <see cref="ColumnRuleTests"/> and <see cref="AssetTests"/> tell alone.
    /// </summary>
    public static bool IsSound() => ColumnRules.Shipped().Count == 0 && Standalone().All(file => Builds(file.Template));

    /// <summary>The paths of all YAML files that are not templates.</summary>
    public static IEnumerable<string> DataAssets() =>
        Documents().Where(file => !IsTemplate(file.Path, file.Document)).Select(file => file.Path);

    /// <summary>The asset classes that are read from YAML.</summary>
    public static List<Type> DataAssetClasses() =>
    [
        .. ApplicationClasses().Where(type =>
            type.IsSubclassOf(typeof(Asset)) && type != typeof(Template) && !type.IsDefined(typeof(AssetFormatAttribute), true)),
    ];

    public static List<string> All<T>() where T : Asset => Resources.List(typeof(T), "", recursive: true);

    private static bool Builds(Template template)
    {
        try
        {
            return template.Root != null;
        }
        catch (ContentException)
        {
            return false;
        }
    }

    private static IEnumerable<Type> ApplicationClasses() =>
        Host.Current!.Options.Assemblies.Append(typeof(Asset).Assembly).Distinct()
            .Where(assembly => assembly != typeof(ShippedContent).Assembly)
            .SelectMany(assembly => assembly.GetTypes())
            .Where(type => type is { IsAbstract: false, ContainsGenericParameters: false });

    private static IEnumerable<(string Path, YamlValue Document)> Documents() =>
        All<Template>().Select(path => (path, YamlValue.Load(Resources.FindFile(typeof(Template), path)!)));

    // Settings may capitalise their keys as components do; they lie in their own folder or at the top.
    private static bool IsTemplate(string path, YamlValue document) =>
        document.Entries.Any(entry => ObjectKeys.Contains(entry.Key) || char.IsUpper(entry.Key[0]))
        && !path.StartsWith("Settings/", StringComparison.Ordinal)
        && (path.Contains('/') || document.Entries.Any(entry => entry.Key == "children"));

    private static IEnumerable<string> Includes(YamlValue node) =>
        node.Entries.SelectMany(entry => entry is { Key: "use", Value.IsScalar: true } ? [entry.Value.Text] : Includes(entry.Value));
}
