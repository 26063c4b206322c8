namespace Engine.Physics;

/// <summary>What moves a <see cref="Body"/>.</summary>
public enum BodyKind
{
    /// <summary>Gravity, forces and contacts.</summary>
    Dynamic,

    /// <summary>Only its own velocity and move requests.</summary>
    Kinematic,

    /// <summary>Nothing.</summary>
    Static,
}
