namespace Rimfall.Foundation;

/// <summary>A grid whose last, incomplete line is aligned by its own length, so that a centred grid centres it.</summary>
public sealed class GridLayoutGroupCenter : GridLayout
{
    protected override float LineOffset(int cellsInLine, int cellsPerLine) =>
        (cellsPerLine - cellsInLine) * (Vertical ? 1 - Align.Point.Y : Align.Point.X);
}
