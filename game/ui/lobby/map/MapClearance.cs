namespace Rimfall.UI.Lobby;

/// <summary>
/// Finds the least move of the map that leaves no node partly under the parts of the screen that stay put over it (its header
/// and its rows of buttons): each node shows whole, clear of them, or not at all, behind one of them or past the screen's edge.
/// </summary>
internal static class MapClearance
{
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
    /// A move that clears every node, as short as can be; none when there is none. <paramref name="reach"/> gives how much of a
    /// move the map can make inside its bounds: a way out that runs past a bound is weighed where the bound stops it.
    /// </summary>
    public static Vector2? LeastMove(IReadOnlyList<Rect> nodes, IReadOnlyList<Rect> covers, float gap, Func<Vector2, Vector2> reach)
    {
        var near = nodes.Where(node => covers.Any(cover => IsNear(node, cover))).ToList();
        if (!near.Exists(node => IsPartlyHidden(node, covers, gap, Vector2.Zero)))
        {
            return Vector2.Zero;
        }

        return LeastMove(near, covers, gap, reach, FarthestMove) ?? LeastMove(nodes, covers, gap, reach, float.PositiveInfinity);
    }

    private static Vector2? LeastMove(IReadOnlyList<Rect> nodes, IReadOnlyList<Rect> covers, float gap, Func<Vector2, Vector2> reach, float farthest)
    {
        // Each way out lines an edge of a node up with an edge of a cover or of the screen; the best move is made of two of them.
        var screen = Screen;
        var across = new List<float> { 0 };
        var up = new List<float> { 0 };
        foreach (var node in nodes)
        {
            across.AddRange([screen.Left - Beyond - node.Right, screen.Right + Beyond - node.Left]);
            up.AddRange([screen.Bottom - Beyond - node.Top, screen.Top + Beyond - node.Bottom]);
            foreach (var cover in covers)
            {
                across.AddRange([cover.Left - gap - Beyond - node.Right, cover.Right + gap + Beyond - node.Left]);
                across.AddRange([cover.Left + Beyond - node.Left, cover.Right - Beyond - node.Right]);
                up.AddRange([cover.Bottom - gap - Beyond - node.Top, cover.Top + gap + Beyond - node.Bottom]);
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
            if (!Any(nodes, node => IsPartlyHidden(node, covers, gap, move)))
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

    /// <summary>
    /// Whether the node, moved, shows in part only: some of what lies on the screen is under a cover, or nearer to one than
    /// the gap, while some of it is not.
    /// </summary>
    public static bool IsPartlyHidden(Rect node, IReadOnlyList<Rect> covers, float gap, Vector2 move)
    {
        var moved = node with { X = node.X + move.X, Y = node.Y + move.Y };
        var screen = Screen;
        if (!IsOver(moved, screen, 0))
        {
            return false;
        }

        var shown = moved.Intersection(screen);
        return Any(covers, cover => IsOver(moved, cover, gap) && !Encloses(cover, shown));
    }

    /// <summary>As the query, without an enumerator: a search weighs many thousand moves.</summary>
    private static bool Any(IReadOnlyList<Rect> rects, Func<Rect, bool> test)
    {
        for (var i = 0; i < rects.Count; i++)
        {
            if (test(rects[i]))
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

    /// <summary>Only a node that the farthest move could bring over a cover need be weighed.</summary>
    private static bool IsNear(Rect node, Rect cover) => IsOver(node, cover, FarthestMove);
}
