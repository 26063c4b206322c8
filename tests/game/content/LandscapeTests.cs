/*
 * Spawns each backdrop under a game driver, steps a frame for each of four camera places and
 * sizes, and checks both the picture and the draw list of that frame.
 */
using Engine.Rendering;
using Rimfall.Platform;

namespace Rimfall.Tests.Content;

public sealed class LandscapeTests
{
    [Theory]
    [InlineData("Desert")]
    [InlineData("Snow")]
    [InlineData("City")]
    public void ABackdropShowsNoSkyBelowItsHorizonAndIsCheapToBlendFromAnywhere(string name)
    {
        using var game = new GameDriver();
        var camera = new SceneObject("Eye").Add<Camera>();
        var backdrop = Resources.Load<Template>($"Backgrounds/{name}")!.Spawn();
        var sky = backdrop.GetAllInChildren<TilingLayer>().Single(layer => layer.FillView);
        // Black gives the sky a blue of 0, so an uncovered sky pixel near the bottom falls under
        // the 60 tested below.
        sky.Color = Color.Parse("#000000");

        foreach (var (x, y, size) in new[] { (0f, 2f, 4f), (731, -12, 5.5f), (20_000, 2, 9), (20_013, 100, 20) })
        {
            camera.Owner.Position = new Vector3(x, y, 0);
            camera.Size = size;
            game.Step();

            using var picture = Snapshot.Take();
            Assert.DoesNotContain(Enumerable.Range(0, picture.Width), column => picture.GetPixel(column, picture.Height - 2).Blue < 60);
            Assert.InRange(BlendedPixels(FrameComposer.Current.Compose()) / (picture.Width * picture.Height), 0, 0.7f);
        }
    }

    /// <summary>
    /// Adds up triangle areas, half the cross product of two edges, so overlapping layers count
    /// again. A triangle with legs of 10 pixels inside the viewport gives 100 / 2 = 50.
    /// </summary>
    private static float BlendedPixels(DrawList list) => list.Batches.ToArray().Where(batch => !batch.State.IsOpaque)
        .SelectMany(batch => list.Vertices.Slice(batch.First, batch.Count).ToArray())
        .Select(vertex => Vector2.Clamp(vertex.Position, Vector2.Zero, Viewport.PixelSize)).Chunk(3)
        .Sum(corners => MathF.Abs(Vector2.Cross(corners[1] - corners[0], corners[2] - corners[0])) / 2);
}
