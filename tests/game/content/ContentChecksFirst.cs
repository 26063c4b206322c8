using Xunit.Abstractions;
using Xunit.Sdk;

[assembly: TestCollectionOrderer("Rimfall.Tests.Content.ContentChecksFirst", "Rimfall.Game.Tests")]

namespace Rimfall.Tests.Content;

/// <summary>
/// Runs the content checks before the other tests of their process, the column rules and the templates first of all: a mistake in
/// the content breaks tests far from it, and its cause should be the first failure told.
/// </summary>
public sealed class ContentChecksFirst : ITestCollectionOrderer
{
    private static readonly string[] Leaders = [nameof(ColumnRuleTests), nameof(AssetTests)];

    // The others keep the order that they always had.
    private readonly DefaultTestCollectionOrderer usual = new();

    public IEnumerable<ITestCollection> OrderTestCollections(IEnumerable<ITestCollection> testCollections) =>
        usual.OrderTestCollections(testCollections).OrderBy(Rank);

    private static int Rank(ITestCollection collection)
    {
        var name = collection.DisplayName;
        var leader = Array.FindIndex(Leaders, leader => name.EndsWith($".{leader}", StringComparison.Ordinal));
        var isContent = name.Contains($"{typeof(ContentChecksFirst).Namespace}.", StringComparison.Ordinal);
        return leader >= 0 ? leader : isContent ? Leaders.Length : Leaders.Length + 1;
    }
}
