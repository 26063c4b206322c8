using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using SolverBody = nkast.Aether.Physics2D.Dynamics.Body;
using Vector2 = System.Numerics.Vector2;

namespace Engine.Physics;

// A solid collider's fixtures in the solver. They are made at the start of a step, so any number of changes costs one rebuild.
public abstract partial class Collider
{
    private const float PlacementTolerance = 1e-3f;

    private readonly List<Fixture> fixtures = [];
    private SolverBody? holder;
    private Body? holdingBody;
    private Matrix3x2 heldPlacement;
    private int heldLayer;

    internal void BeginStep()
    {
        if (isTrigger)
        {
            return;
        }

        var carrier = Body is { IsRunning: true } running ? running : null;
        var placement = PlacementOn(carrier);
        if (holder is null || carrier != holdingBody || Owner.Layer != heldLayer || Differ(placement, heldPlacement))
        {
            Detach();
            Attach(carrier, placement);
        }
    }

    internal void Detach()
    {
        if (holdingBody is not null)
        {
            fixtures.ForEach(holder!.Remove);
            holdingBody.RemoveSolid(this);
        }
        else
        {
            holder?.World?.Remove(holder);
        }

        // The solver's broad phase keeps a removed fixture in its free slot until the slot is used again, which may be many scenes
        // later; without its tag, the fixture no longer holds this collider and, through it, the scene that it was part of.
        fixtures.ForEach(fixture => fixture.Tag = null);
        fixtures.Clear();
        holder = null;
        holdingBody = null;
    }

    /// <summary>The solver's shapes for a figure in its body's space, each copied into its fixture before the next is made.</summary>
    private protected virtual IEnumerable<Shape> ShapesOf(Figure local)
    {
        if (local.Max.X > local.Min.X && local.Max.Y > local.Min.Y)
        {
            yield return local.Radius > 0
                ? new CircleShape(local.Radius, 1) { Position = local.Points[0].ToSolver() }
                : new PolygonShape(new Vertices(local.Points.ToArray().Select(SolverVectors.ToSolver)), 1);
        }
    }

    private static bool Differ(Matrix3x2 a, Matrix3x2 b)
    {
        var gap = a - b;
        var turn = MathF.Abs(gap.M11) + MathF.Abs(gap.M12) + MathF.Abs(gap.M21) + MathF.Abs(gap.M22);
        return turn + MathF.Abs(gap.M31) + MathF.Abs(gap.M32) > PlacementTolerance;
    }

    /// <summary>Built from local placements: far from the origin, world ones are too coarse to subtract.</summary>
    private Matrix3x2 PlacementOn(Body? carrier)
    {
        if (carrier is null)
        {
            return Owner.LocalToWorld;
        }

        var placement = Matrix3x2.Identity;
        for (var part = Owner; part is not null && part != carrier.Owner; part = part.Parent)
        {
            placement *= Matrix3x2.CreateScale(part.LocalScale.XY())
                * Matrix3x2.CreateRotation(part.LocalRotation * Scalar.DegToRad)
                * Matrix3x2.CreateTranslation(part.LocalPosition.XY());
        }

        return placement * Matrix3x2.CreateScale(carrier.Owner.WorldScale.XY());
    }

    private void Attach(Body? carrier, Matrix3x2 placement)
    {
        holdingBody = carrier;
        heldPlacement = placement;
        heldLayer = Owner.Layer;
        if (carrier is null)
        {
            holder = world!.Solver.CreateBody(placement.Translation.ToSolver());
            placement.Translation = Vector2.Zero;
        }
        else
        {
            holder = carrier.EnterSolver();
            carrier.AddSolid(this);
        }

        var local = new Figure();
        Trace(local, placement);
        foreach (var shape in ShapesOf(local))
        {
            var fixture = new Fixture(shape) { Tag = this, Friction = friction, Restitution = bounce };
            holder.Add(fixture);
            fixtures.Add(fixture);
        }
    }
}
