namespace Engine.UI;

/// <summary>Something drawn in a rectangle of a canvas. An object has at most one.</summary>
public abstract class Widget : UiComponent
{
    private Color glow;

    [Authored] public Color Color { get; set; } = Color.White;

    [Authored] public Look Look { get; set; }

    /// <summary>Whether the pointer stops here.</summary>
    [Authored] public bool HitTarget { get; set; }

    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }

    /// <summary>While drawing, the tint without the widget's own colour.</summary>
    private protected Color Inherited { get; private set; }

    /// <summary>The length on an axis (0 is x) that a fitting rectangle takes.</summary>
    protected internal virtual float PreferredLength(int axis) => 0;

    internal void Show(DrawList list, Color inherited)
    {
        // Multiplying cannot brighten, so what exceeds white lifts the darks instead.
        var excess = MathF.Max(0, inherited.R - 1);
        glow = new Color(excess, excess, excess, 0);
        Inherited = excess > 0 ? Color.White with { A = inherited.A } : inherited;
        try
        {
            Draw(list, Color * Inherited);
        }
        catch (Exception exception)
        {
            HostLog.Exception(exception, ToString());
        }
    }

    /// <summary>
    /// Draws in the object's space. The tint is <see cref="Color"/> with the fading and shading of what lies above.
    /// </summary>
    protected abstract void Draw(DrawList list, Color tint);

    protected Paint PaintOf(Color tint) => new(tint, Look, glow);
}
