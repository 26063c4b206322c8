namespace Engine.Rendering;

public sealed partial class ParticleEmitter
{
    /// <summary>Each particle shows one of these; without any it is a plain dot.</summary>
    [Authored] private Sprite[] sprites = [];

    /// <summary>Each particle takes one of these tints.</summary>
    [Authored] private Color[] colors = [];

    [Authored] private bool playOnEnable = true;
    [Authored] private bool unscaledTime;
    [Authored] private float delay;

    /// <summary>Particles born at once at the start of each <see cref="Duration"/>.</summary>
    [Authored] private int burst;

    /// <summary>Particles born for each world unit that the emitter travels.</summary>
    [Authored] private float ratePerUnit;

    [Authored] private int maxParticles = 200;
    [Authored] private EmitterShape shape;

    /// <summary>Whether particles stay where they were born, rather than move with the emitter.</summary>
    [Authored] private bool worldSpace = true;

    [Authored] private Between lifetime = 0.5f;
    [Authored] private Between speed;

    /// <summary>Degrees from the object's right. A disc or ring without one sends its particles outwards; a box, anywhere.</summary>
    [Authored] private Between? direction;

    /// <summary>The share of the emitter's own velocity that a particle in world space starts with.</summary>
    [Authored] private float inheritVelocity;

    /// <summary>Units a second squared, downwards.</summary>
    [Authored] private float gravity;

    /// <summary>How quickly particles slow down, as a rate per second.</summary>
    [Authored] private float drag;

    /// <summary>A particle's width in world units.</summary>
    [Authored] private Between size = 0.3f;

    /// <summary>Multiplies the width but not the height, for streaks.</summary>
    [Authored] private float stretch = 1;

    [Authored] private Between rotation;
    [Authored] private Between spin;

    /// <summary>Turns each particle's right to where it is going.</summary>
    [Authored] private bool alignToVelocity;

    [Authored] private float[] sizeOverLife = [];
    [Authored] private Color[] colorOverLife = [];

    /// <summary>Seconds of emission.</summary>
    [Authored]
    public float Duration { get; set; } = 1;

    [Authored]
    public bool Loop { get; set; }

    /// <summary>Particles born each second.</summary>
    [Authored]
    public float Rate { get; set; }

    /// <summary>The full width and height of the area in which particles are born.</summary>
    [Authored]
    public Vector2 ShapeSize { get; set; }
}
