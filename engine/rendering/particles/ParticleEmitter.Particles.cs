namespace Engine.Rendering;

public sealed partial class ParticleEmitter
{
    // The shorter side of a particle's picture at its sharpest, against the window's width.
    private const float LargestPictureShare = 0.35f;

    private Particle[] particles = [];
    private Vector2? lastPosition;

    /// <summary>This emitter's own living particles.</summary>
    public int Count { get; private set; }

    public override Rect LocalBounds => Rect.FromCorners(-ShapeSize / 2, ShapeSize / 2);

    /// <summary>Particles wander from the bounds, and are too few to be worth measuring.</summary>
    public override bool IsSeenIn(Rect view) => Count > 0;

    internal override bool IsRehearsed => true;

    public override void Draw(DrawList list)
    {
        var space = worldSpace ? Matrix3x2.Identity : Owner.LocalToWorld;
        var pixelsPerUnit = list.PixelsPerUnit(space);
        if (list.IsRehearsal)
        {
            Rehearse(list, space, pixelsPerUnit);
            return;
        }

        foreach (ref readonly var particle in particles.AsSpan(0, Count))
        {
            var life = particle.Age / particle.Lifetime;
            var sprite = sprites.Length > 0 ? sprites[particle.Variant % sprites.Length] : null;
            var proportions = new Vector2(stretch, sprite == null ? 1 : sprite.Size.Y / sprite.Size.X);
            var extent = proportions * particle.Size * Ramp.At(sizeOverLife, life);
            var pivot = sprite?.Pivot ?? new Vector2(0.5f);
            var area = Rect.FromCorners(-pivot * extent, (Vector2.One - pivot) * extent);
            var heading = alignToVelocity ? MathF.Atan2(particle.Velocity.Y, particle.Velocity.X) : 0;
            var placement = Matrix3x2.CreateRotation(heading + float.DegreesToRadians(particle.Rotation));
            placement.Translation = particle.Position;

            var region = RegionOf(sprite, pixelsPerUnit, particle.Scale);
            list.Quad(region, area, placement * space, Paint with { Color = Color * particle.Tint * Ramp.At(colorOverLife, life) });
        }
    }

    // One density for the emitter's largest size, so that growing and shrinking rasterises nothing. A particle lives a moment,
    // so one that is wider and taller than a third of the window shows its picture stretched: a blast at four times a crash's then
    // shares the crash's pictures instead of making ones of tens of megabytes in the frame of its showing. A long thin one, a
    // bolt, keeps its sharpness.
    private AtlasRegion RegionOf(Sprite? sprite, float pixelsPerUnit, float scale)
    {
        if (sprite == null)
        {
            return Atlas.Current.Dot;
        }

        var sharpest = Atlas.Current.Scale * Viewport.CanvasSize.X * LargestPictureShare / MathF.Min(sprite.Size.X, sprite.Size.Y);
        return sprite.RegionAt(MathF.Min(pixelsPerUnit * size.Max * scale / sprite.Size.X, sharpest));
    }

    /// <summary>Each of the particles' pictures, as a particle born now would show it.</summary>
    private void Rehearse(DrawList list, in Matrix3x2 space, float pixelsPerUnit)
    {
        var scale = worldSpace ? Owner.LocalToWorld.AxisLengths().Y : 1;
        var area = Rect.FromCenter(Vector2.Zero, Vector2.One);
        foreach (var sprite in sprites.DefaultIfEmpty())
        {
            list.Quad(RegionOf(sprite, pixelsPerUnit, scale), area, space, Paint);
        }
    }

    private void Spawn(Vector2 worldOffset, Vector2 inherited, float age)
    {
        if (Count >= maxParticles)
        {
            return;
        }

        if (Count == particles.Length)
        {
            Array.Resize(ref particles, Math.Max(16, Count * 2));
        }

        var random = HostLocal<Chance>.Value.Random;
        var outwards = random.Value * 360;
        var position = ShapeSize / 2 * shape switch
        {
            EmitterShape.Ring => Vector2.UnitX.Rotated(outwards),
            EmitterShape.Disc => Vector2.UnitX.Rotated(outwards) * MathF.Sqrt(random.Value),
            _ => new Vector2(random.Value, random.Value) * 2 - Vector2.One,
        };
        var velocity = Vector2.UnitX.Rotated(direction?.Pick(random) ?? outwards) * speed.Pick(random);
        var scale = 1f;
        var turn = rotation.Pick(random);
        if (worldSpace)
        {
            var toWorld = Owner.LocalToWorld;
            position = Vector2.Transform(position, toWorld) + worldOffset;
            velocity = Vector2.TransformNormal(velocity, toWorld) + inherited;
            scale = toWorld.AxisLengths().Y;
            turn += alignToVelocity ? 0 : Owner.Rotation;
        }

        particles[Count++] = new Particle
        {
            Position = position + velocity * age,
            Velocity = velocity,
            Age = age,
            Lifetime = MathF.Max(lifetime.Pick(random), 0.001f),
            Size = size.Pick(random) * scale,
            Scale = scale,
            Rotation = turn,
            Spin = spin.Pick(random),
            Tint = colors.Length > 0 ? colors[random.Range(0, colors.Length)] : Color.White,
            Variant = random.Range(0, sprites.Length),
        };
    }

    private void Move(float delta)
    {
        var fall = (worldSpace ? Vector2.UnitY : Vector2.UnitY.Rotated(-Owner.Rotation)) * gravity * delta;
        var kept = MathF.Exp(-drag * delta);
        var living = 0;
        foreach (ref var particle in particles.AsSpan(0, Count))
        {
            particle.Age += delta;
            particle.Velocity = particle.Velocity * kept - fall;
            particle.Position += particle.Velocity * delta;
            particle.Rotation += particle.Spin * delta;
            if (particle.Age < particle.Lifetime)
            {
                particles[living++] = particle;
            }
        }

        Count = living;
    }

    private struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public Color Tint;
        public float Age;
        public float Lifetime;
        public float Size;
        public float Scale;
        public float Rotation;
        public float Spin;
        public int Variant;
    }

    /// <summary>Apart from the game's dice, so that changing an effect does not change what a seed plays.</summary>
    private sealed class Chance
    {
        public RandomStream Random { get; } = new(1);
    }
}
