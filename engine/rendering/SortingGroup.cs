namespace Engine.Rendering;

/// <summary>Sorts everything at and below its object as one thing, so that two overlapping figures do not interleave.</summary>
public sealed class SortingGroup : Sortable
{
    internal List<Sortable> Members { get; } = [];

    public override void Draw(DrawList list) => DrawAndClear(Members, list);
}
