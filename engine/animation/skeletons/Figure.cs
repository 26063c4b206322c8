using System.Xml.Linq;

namespace Engine.Animation;

/// <summary>The bones of an SVG drawn in rest pose: its top-level groups that have an id and an origin.</summary>
[AssetFormat(".svg")]
internal sealed class Figure : Asset
{
    private const string RootName = "root";

    private List<string> _names = [];

    /// <summary>In drawing order, the root first.</summary>
    public Bone[] Bones { get; private set; } = [];

    /// <summary>Bone indices, each after its parent and after the bone it reaches for.</summary>
    public int[] SolveOrder { get; private set; } = [];

    public float[] RestValues { get; private set; } = [];

    /// <summary>The document's frame round the figure's origin, in SVG units, y up.</summary>
    public Rect Frame { get; private set; }

    public float PixelsPerUnit { get; private set; }

    /// <summary>-1 when there is no such bone.</summary>
    public int IndexOf(string name) => _names.IndexOf(name);

    protected internal override void Read(string file)
    {
        var whole = Resources.Load<Sprite>(Path)!;
        Frame = Rect.FromCorners(-whole.Pivot * whole.Size, (Vector2.One - whole.Pivot) * whole.Size);
        PixelsPerUnit = whole.PixelsPerUnit;

        var groups = XElement.Load(file).Elements()
            .Where(g => g.Attribute("id") != null && g.Attribute("data-origin") != null).ToList();
        _names = [RootName, .. groups.Select(group => group.Attribute("id")!.Value)];
        Bones = [new Bone(RootName, -1, Vector2.Zero, 1, -1, null), .. groups.Select(group => ReadBone(group, whole.Origin))];
        RestValues = [.. Bones.SelectMany(bone => new[] { 0, 0, 0, 1, 1, bone.Alpha })];

        var order = new List<int>();
        for (var i = 0; i < Bones.Length; i++)
        {
            Schedule(i, order, depth: 0);
        }

        SolveOrder = [.. order];
    }

    private Bone ReadBone(XElement group, Vector2 figureOrigin)
    {
        var name = group.Attribute("id")!.Value;
        int Link(string attribute, int absent) => group.Attribute(attribute)?.Value switch
        {
            null => absent,
            var other when _names.Contains(other) => IndexOf(other),
            var other => throw new FormatException($"the {attribute} of '{name}' names no bone: '{other}'"),
        };

        var origin = (new Vector2(SvgDocument.Numbers(group, "data-origin", 2)) - figureOrigin) * new Vector2(1, -1);
        var alpha = SvgDocument.Numbers(group, "data-alpha", 1)?[0] ?? 1;
        var sprite = group.HasElements ? Resources.Load<Sprite>($"{Path}#{name}") : null;
        return new Bone(name, Link("data-parent", absent: 0), origin, alpha, Link("data-reach", absent: -1), sprite);
    }

    private void Schedule(int index, List<int> order, int depth)
    {
        if (index < 0 || order.Contains(index))
        {
            return;
        }

        var bone = Bones[index];
        if (depth > Bones.Length)
        {
            throw new FormatException($"the bone '{bone.Name}' depends on itself");
        }

        Schedule(bone.Parent, order, depth + 1);
        Schedule(bone.Reach, order, depth + 1);
        order.Add(index);
    }
}
