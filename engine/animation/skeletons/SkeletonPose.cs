/*
 * Turns the flat array of keyed numbers into one matrix and one alpha per bone, and draws the
 * sprites from them. A caller writes Values in place, then calls Solve, then uses PointOf or Draw;
 * until Solve runs again, both show the earlier state. Solve relies on SolveOrder naming a parent
 * before its children, and a goal bone before the limb that reaches for it.
 */
namespace Engine.Animation;

/// <summary>The keyed numbers of every bone, and the placements that follow from them.</summary>
internal sealed class SkeletonPose(Figure figure)
{
    private readonly Matrix3x2[] _placements = new Matrix3x2[figure.Bones.Length];
    private readonly float[] _alphas = new float[figure.Bones.Length];

    public Figure Figure => figure;

    public float[] Values { get; } = [.. figure.RestValues];

    /// <summary>A bone's origin in the figure's SVG units, as of the last <see cref="Solve"/>.</summary>
    public Vector2 PointOf(int bone) => _placements[bone].Translation;

    public void Solve()
    {
        foreach (var index in figure.SolveOrder)
        {
            var bone = figure.Bones[index];
            var local = Matrix3x2.CreateScale(Value(index, BoneChannel.ScaleX), Value(index, BoneChannel.ScaleY))
                * Matrix3x2.CreateRotation(Value(index, BoneChannel.Turn) * Scalar.DegToRad);
            local.Translation = new Vector2(Value(index, BoneChannel.X), Value(index, BoneChannel.Y));
            // Ambient animations add to the values, so a sum can leave the range 0 to 1.
            _alphas[index] = Scalar.Clamp01(Value(index, BoneChannel.Alpha));
            if (bone.Parent >= 0)
            {
                // A child takes its drawn distance from the parent, and its X and Y come on top. A
                // root uses X and Y alone.
                local.Translation += bone.Origin - figure.Bones[bone.Parent].Origin;
                local *= _placements[bone.Parent];
                _alphas[index] *= _alphas[bone.Parent];
            }

            _placements[index] = local;
            if (bone.Reach >= 0)
            {
                // This moves the parent too, so a bone that hangs from the limb must be solved
                // later to follow it.
                Bend(bone.Parent, index, bone.Reach);
            }
        }
    }

    /// <summary>Draws the sprites; <paramref name="matrix"/> takes the figure's SVG units to the list's space.</summary>
    public void Draw(DrawList list, Matrix3x2 matrix, Paint paint)
    {
        for (var i = 0; i < _placements.Length; i++)
        {
            var alpha = list.IsRehearsal ? 1 : _alphas[i];
            if (figure.Bones[i].Sprite is { } sprite && alpha > 0)
            {
                var faded = paint with { Color = paint.Color.WithAlpha(paint.Color.A * alpha) };
                list.Sprite(sprite, Matrix3x2.CreateScale(sprite.PixelsPerUnit) * _placements[i] * matrix, faded);
            }
        }
    }

    private static float AngleOf(Vector2 direction) => MathF.Atan2(direction.Y, direction.X);

    private float Value(int bone, BoneChannel channel) => Values[bone * (int)BoneChannel.Count + (int)channel];

    /// <summary>Turns a limb of two bones so that its tip lands on the goal, its joint on the side it was drawn on.</summary>
    private void Bend(int upper, int lower, int goal)
    {
        var restUpper = figure.Bones[lower].Origin - figure.Bones[upper].Origin;
        var restLower = figure.Bones[goal].Origin - figure.Bones[lower].Origin;
        var start = PointOf(upper);
        var toGoal = PointOf(goal) - start;
        var near = Vector2.Distance(PointOf(lower), start);
        var far = Vector2.TransformNormal(restLower, _placements[lower]).Length();
        var span = toGoal.Length();
        // With no length to divide by or no direction to aim in, the limb stays as keyed.
        if (near * span < 1e-4f)
        {
            return;
        }

        var side = restUpper.X * restLower.Y > restUpper.Y * restLower.X ? -1 : 1;
        // The law of cosines gives the angle at the start: lengths 3 and 4 with the goal 5 away
        // give 18 / 30, about 53 degrees. A goal 10 away gives 1.55, which the clamp turns into a
        // straight limb that falls short.
        var opening = MathF.Acos(Math.Clamp((near * near + span * span - far * far) / (2 * near * span), -1, 1));
        var swing = Matrix3x2.CreateRotation(AngleOf(toGoal) + side * opening - AngleOf(PointOf(lower) - start), start);
        _placements[upper] *= swing;
        _placements[lower] *= swing;

        // Read after the swing, which has moved the joint.
        var joint = PointOf(lower);
        var pointing = AngleOf(Vector2.TransformNormal(restLower, _placements[lower]));
        _placements[lower] *= Matrix3x2.CreateRotation(AngleOf(PointOf(goal) - joint) - pointing, joint);
    }
}
