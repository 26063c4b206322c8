/*
 * Serves as a set key that treats (A, B) and (B, A) as equal while the colliders' generations stay
 * the same.
 */
namespace Engine.Physics;

/// <summary>Two colliders in touch, whichever way round. It lapses when either is disabled or reshaped.</summary>
internal readonly struct ContactPair(Collider a, Collider b) : IEquatable<ContactPair>
{
    private readonly int generations = a.Generation + b.Generation;

    public Collider A { get; } = a;

    public Collider B { get; } = b;

    /// <summary>
    /// Kept from creation, so an exit goes to the same kind of listener as its enter, even after a
    /// collider's IsTrigger changes.
    /// </summary>
    public bool IsTrigger { get; } = a.IsTrigger || b.IsTrigger;

    public bool HasLapsed => generations != A.Generation + B.Generation;

    public bool Equals(ContactPair other) =>
        generations == other.generations && ((A == other.A && B == other.B) || (A == other.B && B == other.A));

    public override bool Equals(object? obj) => obj is ContactPair other && Equals(other);

    public override int GetHashCode() => A.GetHashCode() ^ B.GetHashCode();
}
