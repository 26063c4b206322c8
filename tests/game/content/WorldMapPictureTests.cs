using System.Globalization;
using System.Xml.Linq;
using Engine.Rendering;
using Rimfall.Data;
using SkiaSharp;

namespace Rimfall.Tests.Content;

/// <summary>
/// The nodes of the world map against its picture, which marks each landscape as a shape named <c>Land_</c> and the name of its
/// background, and each road as a stroke named <c>Road</c> or <c>Road_</c> and the node that it leads to.
/// </summary>
public sealed class WorldMapPictureTests : TablesFixture
{
    private const string Picture = "Sprites/Lobby/WorldMap";

    [Fact]
    public void EveryNodeStandsOnARoadInALandscapeOfItsStage()
    {
        if (!RulesHold)
        {
            return;
        }

        var picture = XElement.Load(Resources.FindFile(typeof(Sprite), Picture)!);
        var named = picture.Descendants().Where(shape => shape.Attribute("id") != null).ToList();
        var lands = named.Where(shape => Id(shape).StartsWith("Land_", StringComparison.Ordinal))
            .Select(shape => (Name: Id(shape)["Land_".Length..], Area: Outline(shape, stroked: false))).ToList();
        var roads = named.Where(shape => Id(shape) == "Road" || Id(shape).StartsWith("Road_", StringComparison.Ordinal))
            .Select(shape => Outline(shape, stroked: true)).ToList();
        Assert.NotEmpty(lands);
        Assert.NotEmpty(roads);

        // The picture is laid out at its own size, with the nodes' origin at its middle and their y upwards.
        var box = picture.Attribute("viewBox")!.Value.Split(' ').Select(number => float.Parse(number, CultureInfo.InvariantCulture)).ToArray();
        foreach (var node in Center.Map.Values)
        {
            var at = new SKPoint(box[0] + (box[2] / 2) + node.Position[0], box[1] + (box[3] / 2) - node.Position[1]);
            Expect(roads.Exists(road => road.Contains(at.X, at.Y)), node, $"stands off the roads of {Picture}");

            var land = lands.LastOrDefault(land => land.Area.Contains(at.X, at.Y)).Name ?? "no landscape";
            var stage = Center.Stage.GetData(node.StageId)!;
            var backgrounds = stage.BackgroundId.Select(id => Center.Background.GetData(id)!.BackgroundName).ToList();
            Expect(backgrounds.Contains(land), node, $"stands in {land}, but its stage is ridden in {string.Join(" or ", backgrounds)}");
        }

        AssertNoComplaints();
    }

    private static string Id(XElement shape) => shape.Attribute("id")!.Value;

    /// <summary>The area that a shape covers, or with <paramref name="stroked"/> the area of its stroke.</summary>
    private static SKPath Outline(XElement shape, bool stroked)
    {
        string Text(string name) => shape.Attribute(name)!.Value;
        var path = SKPath.ParseSvgPathData(shape.Name.LocalName == "rect"
            ? $"M{Text("x")} {Text("y")}h{Text("width")}v{Text("height")}h-{Text("width")}Z"
            : Text("d"));
        if (!stroked)
        {
            return path;
        }

        using var pen = new SKPaint
        {
            IsStroke = true,
            StrokeWidth = float.Parse(Text("stroke-width"), CultureInfo.InvariantCulture),
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
        };
        using (path)
        {
            return pen.GetFillPath(path);
        }
    }
}
