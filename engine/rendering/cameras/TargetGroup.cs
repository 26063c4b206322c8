namespace Engine.Rendering;

/// <summary>Objects for a <see cref="FollowRig"/> to keep in view. A lighter member pulls the view less.</summary>
public sealed class TargetGroup : Component
{
    [Authored]
    public List<Member> Members { get; private set; } = [];

    public void Add(SceneObject target, float weight = 1, float radius = 0) =>
        Members.Add(new Member { Target = target, Weight = weight, Radius = radius });

    public void Remove(SceneObject target) => Members.RemoveAll(member => member.Target == target);

    /// <summary>
    /// The box round the members, each drawn in towards their weighted centre as far as it is light; null without any.
    /// </summary>
    public Rect? Measure()
    {
        var sum = Vector2.Zero;
        float total = 0, heaviest = 0;
        foreach (var member in Members)
        {
            if (member.Counts)
            {
                sum += member.Target!.Position.XY() * member.Weight;
                total += member.Weight;
                heaviest = MathF.Max(heaviest, member.Weight);
            }
        }

        if (total <= 0)
        {
            return null;
        }

        var centre = sum / total;
        var (min, max) = (centre, centre);
        foreach (var member in Members)
        {
            if (member.Counts)
            {
                var pull = member.Weight / heaviest;
                var position = Vector2.Lerp(centre, member.Target!.Position.XY(), pull);
                min = Vector2.Min(min, position - new Vector2(member.Radius * pull));
                max = Vector2.Max(max, position + new Vector2(member.Radius * pull));
            }
        }

        return Rect.FromCorners(min, max);
    }

    public sealed class Member
    {
        public SceneObject? Target { get; set; }

        public float Weight { get; set; } = 1;

        public float Radius { get; set; }

        internal bool Counts => Weight > 0 && Target.Exists();
    }
}
