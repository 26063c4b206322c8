using Rimfall.Data;
using Rimfall.Kinds;
using Rimfall.Tables;

namespace Rimfall.Playtest;

/// <summary>
/// The world map's nodes in the order that the story opens them, from the nodes open at the start along each node's `OpenMap`. A
/// stage node stands one place after the node that opens it; an event node, a side trip, shares the place of the node that opens it.
/// A node that nothing opens has no place.
/// </summary>
public static class Story
{
    /// <summary>The nodes with their places, the first stage at place 1, in the order that clears open them.</summary>
    public static List<(Map Node, int Place)> Nodes()
    {
        var tables = TableDataManager.Instance;
        var order = new List<(Map Node, int Place)>();
        var placed = new HashSet<int>();
        void Reach(int id, int place)
        {
            if (tables.GetMapDatas(id) is { } node && placed.Add(id))
            {
                order.Add((node, node.MapType == MapType.Stage ? place + 1 : Math.Max(place, 1)));
            }
        }

        Array.ForEach(tables.GetDefaultOpenMap(), id => Reach(id, 0));
        for (var i = 0; i < order.Count; i++)
        {
            Array.ForEach(order[i].Node.OpenMap, id => Reach(id, order[i].Place));
        }

        return order;
    }

    /// <summary>Each placed stage's place in the story.</summary>
    public static Dictionary<int, int> Places() => Nodes().ToDictionary(entry => entry.Node.StageId, entry => entry.Place);

    /// <summary>The place at which the story's last chapter begins: that of its first node in the story's order.</summary>
    public static int LastChapterPlace()
    {
        var nodes = Nodes();
        var last = nodes.Max(entry => entry.Node.Chapter);
        return nodes.First(entry => entry.Node.Chapter == last).Place;
    }
}
