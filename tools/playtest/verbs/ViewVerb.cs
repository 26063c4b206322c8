/*
 * Builds the command that boots the game headless, puts the requested content into the world, runs
 * it for a while and writes one screenshot. The action loads the table data first and the user
 * data after it, sizes the viewport, and only then shows the content. A single scene path goes to
 * the scene loader; other paths are spawned as objects and laid out in a grid. The grid and the
 * fallback camera both measure the content with the same helper, so a change there moves both.
 */
using System.CommandLine;
using Engine.Headless;
using Rimfall.Platform;
using Rimfall.Progress;
using Rimfall.Tables;

namespace Rimfall.Playtest;

/// <summary>Renders a scene, or templates and sprites side by side, to a PNG file without a window.</summary>
internal static class ViewVerb
{
    /// <summary>
    /// Seen only behind the camera added here; a main camera that is already there keeps its own
    /// background.
    /// </summary>
    private static readonly Color Backdrop = Color.Parse("#6d6188");

    public static Command Create()
    {
        var paths = new Argument<string[]>("paths")
        {
            Description = "Content paths without extension: one scene (Scenes/Name), or any templates and sprites",
            Arity = ArgumentArity.OneOrMore,
        };
        var output = new Option<string>("--out") { Description = "The PNG file", DefaultValueFactory = _ => "artifacts/view.png" };
        var seconds = new Option<float>("--seconds") { Description = "How long to run first", DefaultValueFactory = _ => 0.1f };
        var width = new Option<int>("--width") { Description = "The window's width", DefaultValueFactory = _ => 1280 };
        var height = new Option<int?>("--height") { Description = "The window's height [default: 16:9]" };
        var size = new Option<float?>("--size") { Description = "Half the view's height in world units [default: to fit]" };
        var command = new Command("view", "Render a scene, templates or sprites to a picture")
        {
            paths, output, seconds, width, height, size,
        };
        command.SetAction(given =>
        {
            using var app = new GameDriver();
            app.Await(TableDataManager.Instance.LoadTableData());
            UserDataManager.LoadDatas();
            // The nullable option tells an omitted height from a given one; the derived height
            // loses its fraction in the cast.
            Viewport.Resize(given.GetValue(width), given.GetValue(height) ?? (int)(given.GetValue(width) / Viewport.Aspect));
            Show(app, given.GetRequiredValue(paths));
            app.Run(given.GetValue(seconds));
            // Checked after the run, so a camera that the content brings or makes meanwhile is
            // kept. In that case --size has no effect.
            if (Camera.Main == null)
            {
                AddCamera(given.GetValue(size));
            }

            app.Screenshot(given.GetRequiredValue(output));
            Console.WriteLine(Path.GetFullPath(given.GetRequiredValue(output)));
        });
        return command;
    }

    private static void Show(Driver app, string[] paths)
    {
        // Only a lone path counts as a scene; among several, a scene path is looked up as a
        // template or sprite. The slice drops the folder and its slash, so Scenes/Name loads Name.
        if (paths is [var scene] && scene.StartsWith($"{Scenes.Folder}/", StringComparison.Ordinal))
        {
            app.LoadScene(scene[(Scenes.Folder.Length + 1)..]);
            return;
        }

        // The list matters: a lazy query would spawn the objects again each time it is read.
        var shown = paths.Select(Spawn).ToList();
        app.Step();
        if (shown.Count == 1)
        {
            return;
        }

        const float Spacing = 1.15f;
        var cell = shown.Select(item => Extent(item.GetAllInChildren<Renderer>()).Size).Aggregate(Vector2.Max) * Spacing;
        // Picks the columns that bring the whole grid near the view's shape. Six square cells at
        // 16:9 give sqrt(10.67), about 3.27, so 3 columns and 2 rows. Very wide cells could round
        // to 0, which would break the division below.
        var columns = Math.Max(1, (int)MathF.Round(MathF.Sqrt(shown.Count * Viewport.Aspect * cell.Y / cell.X)));
        foreach (var (index, item) in shown.Index())
        {
            // Rows grow downwards, hence the minus: with 3 columns, index 4 lands in column 1, one
            // row down.
            var place = new Vector2(index % columns, -(index / columns)) * cell;
            // Moves the drawn centre, not the object's origin, onto the cell, and leaves the depth
            // as it was.
            item.Position += (place - Extent(item.GetAllInChildren<Renderer>()).Center).WithZ(0);
        }
    }

    private static SceneObject Spawn(string path)
    {
        // A template wins over a sprite of the same path.
        if (Resources.Load<Template>(path) is { } template)
        {
            return template.Spawn();
        }

        var holder = new SceneObject(path);
        holder.Add<SpriteRenderer>().Sprite = Resources.Load<Sprite>(path)
            ?? throw new ContentException($"There is no template or sprite {path}.");
        return holder;
    }

    /// <summary>
    /// Boxes without width are dropped, as they would stretch the union to wherever they lie. With
    /// none left, a square round the origin stands in, so the column count never divides by an
    /// empty cell.
    /// </summary>
    private static Rect Extent(IEnumerable<Renderer> renderers) => renderers
        .Select(renderer => renderer.Bounds)
        .Where(box => box.Width > 0)
        .DefaultIfEmpty(Rect.FromCenter(Vector2.Zero, new Vector2(4)))
        .Aggregate((all, box) => all.Union(box));

    private static void AddCamera(float? size)
    {
        const float Margin = 1.1f;
        var extent = Extent(Scenes.FindAll<Renderer>());
        var camera = new SceneObject("View").Add<Camera>();
        camera.Background = Backdrop;
        // The size is half the view's height, so the width is first turned into the height it
        // needs. Content 16 wide and 4 high at 16:9 needs 9, which gives 9 / 2 * 1.1 = 4.95. A
        // given size is taken without the margin.
        camera.Size = size ?? MathF.Max(extent.Height, extent.Width / Viewport.Aspect) / 2 * Margin;
        camera.Owner.Position = extent.Center.WithZ(0);
    }
}
