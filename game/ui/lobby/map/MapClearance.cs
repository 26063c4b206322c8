namespace Rimfall.UI.Lobby;

/// <summary>
/// Finds the least move of the map that leaves the bands of the screen that stay put over it (its header and its row of buttons,
/// each the screen's width) free of the map's nodes and landmarks, but for what hides wholly behind a button, and every node
/// whole on the screen or wholly off it. A landmark, part of the picture, may run past the screen's sides.
/// </summary>
internal static class MapClearance
{
    /// <summary>
    /// The bands that hold nothing of the map at rest, the buttons in them that hide whatever is wholly behind them, and whether a
    /// node must show whole or may run past the screen's edge.
    /// </summary>
    public sealed record Room(IReadOnlyList<Rect> Bands, IReadOnlyList<Rect> Covers, bool IsWhole);

    /// <summary>A node or a landmark, and whether it must show whole if at all, or whole and in view, as the node chosen does.</summary>
    private readonly record struct Thing(Rect Bounds, bool IsWhole, bool IsKept);

    /// <summary>
    /// The map is first cleared by a move no longer than this, which leaves the view where it was; only where the nodes stand
    /// too close for any such move does it go farther.
    /// </summary>
    public const float FarthestMove = 900;

    /// <summary>A cover this near the screen's edge reaches it: the strip between lies under the map's shade.</summary>
    private const float EdgeReach = 60;

    /// <summary>How far past an edge a move takes a node, so that it does not rest on the edge itself.</summary>
    private const float Beyond = 1;

    /// <summary>
    /// A move that clears every node and landmark, as short as can be; none when there is none. <paramref name="reach"/> gives how
    /// much of a move the map can make inside its bounds: a way out that runs past a bound is weighed where the bound stops it.
    /// Where nodes stand too close for any such move within <see cref="FarthestMove"/>, <paramref name="isNearOnly"/> gives none
    /// rather than look farther. The node at <paramref name="kept"/>, if any, stays whole in view, clear of the bands.
    /// </summary>
    public static Vector2? LeastMove(
        IReadOnlyList<Rect> nodes, IReadOnlyList<Rect> landmarks, Room room, float gap, Func<Vector2, Vector2> reach, bool isNearOnly, int kept = -1)
    {
        List<Thing> things =
            [.. nodes.Select((node, i) => new Thing(node, room.IsWhole, i == kept)), .. landmarks.Select(static mark => new Thing(mark, false, false))];
        var near = things.Where(thing => IsNear(thing.Bounds, Screen)).ToList();
        if (!near.Exists(thing => IsMisplaced(thing, room, gap, Vector2.Zero)))
        {
            return Vector2.Zero;
        }

        return LeastMove(near, room, gap, reach, FarthestMove) ?? (isNearOnly ? null : LeastMove(things, room, gap, reach, float.PositiveInfinity));
    }

    private static Vector2? LeastMove(
        IReadOnlyList<Thing> things, Room room, float gap, Func<Vector2, Vector2> reach, float farthest)
    {
        // Each way out lines an edge of a thing up with an edge of a band or of the screen; the best move is made of two of them.
        var screen = Screen;
        var across = new List<float> { 0 };
        var up = new List<float> { 0 };
        foreach (var (node, _, _) in things)
        {
            across.AddRange([screen.Left - Beyond - node.Right, screen.Right + Beyond - node.Left, screen.Left + Beyond - node.Left, screen.Right - Beyond - node.Right]);
            up.AddRange([screen.Bottom - Beyond - node.Top, screen.Top + Beyond - node.Bottom]);
            foreach (var band in room.Bands)
            {
                up.AddRange([band.Bottom - gap - Beyond - node.Top, band.Top + gap + Beyond - node.Bottom]);
            }

            foreach (var cover in room.Covers)
            {
                across.AddRange([cover.Left + Beyond - node.Left, cover.Right - Beyond - node.Right]);
                up.AddRange([cover.Bottom + Beyond - node.Bottom, cover.Top - Beyond - node.Top]);
            }
        }

        var moves = new HashSet<Vector2>();
        foreach (var x in across.Distinct())
        {
            foreach (var y in up.Distinct())
            {
                if (reach(new Vector2(x, y)) is var move && move.LengthSquared() <= farthest * farthest)
                {
                    moves.Add(move);
                }
            }
        }

        var byLength = moves.ToArray();
        Array.Sort([.. byLength.Select(static move => move.LengthSquared())], byLength);
        foreach (var move in byLength)
        {
            if (!Any(things, thing => IsMisplaced(thing, room, gap, move)))
            {
                return move;
            }
        }

        return null;
    }

    /// <summary>The cover, stretched to the screen's edge when it nearly reaches it.</summary>
    public static Rect ToEdge(Rect cover)
    {
        var (bottom, top) = (cover.Bottom <= EdgeReach ? 0 : cover.Bottom, cover.Top >= Screen.Top - EdgeReach ? Screen.Top : cover.Top);
        return Rect.FromCorners(new Vector2(cover.Left, bottom), new Vector2(cover.Right, top));
    }

    /// <summary>The band of the screen that a cover stands in: as high, and the screen's width.</summary>
    public static Rect ToBand(Rect cover) => Rect.FromCorners(new Vector2(Screen.Left, cover.Bottom), new Vector2(Screen.Right, cover.Top));

    /// <summary>
    /// Whether the thing, moved, shows where it may not: what of it lies on the screen is not wholly behind a button, and it
    /// stands in a band or nearer to one than the gap, or, for a node, is cut by the screen's edge.
    /// </summary>
    private static bool IsMisplaced(Thing thing, Room room, float gap, Vector2 move)
    {
        var moved = thing.Bounds with { X = thing.Bounds.X + move.X, Y = thing.Bounds.Y + move.Y };
        var screen = Screen;
        if (thing.IsKept)
        {
            return !Encloses(screen, moved) || Any(room.Bands, band => IsOver(moved, band, gap));
        }

        if (!IsOver(moved, screen, 0))
        {
            return false;
        }

        var shown = moved.Intersection(screen);
        if (Any(room.Covers, cover => Encloses(cover, shown)))
        {
            return false;
        }

        return (thing.IsWhole && !Encloses(screen, moved)) || Any(room.Bands, band => IsOver(moved, band, gap));
    }

    /// <summary>As the query, without an enumerator: a search weighs many thousand moves.</summary>
    private static bool Any<T>(IReadOnlyList<T> items, Func<T, bool> test)
    {
        for (var i = 0; i < items.Count; i++)
        {
            if (test(items[i]))
            {
                return true;
            }
        }

        return false;
    }

    private static Rect Screen => Rect.FromSize(Vector2.Zero, Canvas.ScreenSize);

    private static bool IsOver(Rect a, Rect b, float gap) =>
        a.Left < b.Right + gap && a.Right > b.Left - gap && a.Bottom < b.Top + gap && a.Top > b.Bottom - gap;

    private static bool Encloses(Rect outer, Rect inner) =>
        inner.Left >= outer.Left && inner.Right <= outer.Right && inner.Bottom >= outer.Bottom && inner.Top <= outer.Top;

    /// <summary>Only what the farthest move could bring onto the screen need be weighed.</summary>
    private static bool IsNear(Rect thing, Rect screen) => IsOver(thing, screen, FarthestMove);
}
