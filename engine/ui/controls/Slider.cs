/*
 * Keeps a number between two bounds and mirrors it in the fill and the handle. A press or drag
 * becomes a fraction of the track, which passes through Normalized and Value to SetWithoutNotify,
 * where it is rounded, clamped and shown. The Value setter alone raises Changed, and only if the
 * stored number differs afterwards.
 */
namespace Engine.UI;

/// <summary>A value in a range, shown by a fill and a handle that each move within their parent.</summary>
public sealed class Slider : Control, IPointerDownHandler, IDragHandler
{
    [Authored] private float value;
    [Authored] private float min;
    [Authored] private float max = 1;
    [Authored] private SceneObject? fill;
    [Authored] private SceneObject? handle;

    public event Action<float>? Changed;

    [Authored] public bool WholeNumbers { get; set; }

    [Authored] public bool Vertical { get; set; }

    public float Value
    {
        get => this.value;
        set
        {
            var before = this.value;
            SetWithoutNotify(value);
            if (this.value != before)
            {
                Changed?.Invoke(this.value);
            }
        }
    }

    public float Min
    {
        get => min;
        // The bound is stored first, then the old value is assigned again to clamp it. Raising Min
        // to 5 with the value at 3 moves it to 5 and raises Changed.
        set => (min, Value) = (value, this.value);
    }

    public float Max
    {
        get => max;
        set => (max, Value) = (value, this.value);
    }

    public float Normalized
    {
        get => Scalar.InverseLerp(min, max, this.value);
        set => Value = Scalar.Lerp(min, max, value);
    }

    /// <summary>
    /// A slider that is switched off keeps full brightness instead of DeadShade.
    /// </summary>
    internal override float Shade => Interactable ? base.Shade : 1;

    public void SetWithoutNotify(float value)
    {
        // Min and Max would pass NaN on, so it is replaced beforehand.
        value = float.IsNaN(value) ? min : value;
        this.value = MathF.Max(min, MathF.Min(max, WholeNumbers ? MathF.Round(value) : value));
        ShowValue();
    }

    void IPointerDownHandler.OnPointerDown(PointerEvent e) => MoveTo(e.Position);

    void IDragHandler.OnDrag(PointerEvent e) => MoveTo(e.Position);

    protected override void OnCreated()
    {
        base.OnCreated();
        SetWithoutNotify(value);
    }

    private void MoveTo(Vector2 screenPoint)
    {
        if (IsInteractable)
        {
            // Measures along the handle's parent, or the fill's when there is no handle, or else
            // the slider itself.
            var track = ((handle ?? fill)?.Parent ?? Owner).Rect().WorldBounds;
            var axis = Vertical ? 1 : 0;
            Normalized = Scalar.InverseLerp(track.Min[axis], track.Max[axis], screenPoint[axis]);
        }
    }

    private void ShowValue()
    {
        var part = Normalized;
        if (fill?.Get<Image>() is { Fill: not ImageFill.None } image)
        {
            image.FillAmount = part;
        }
        else
        {
            fill?.Rect().Anchor = Vertical ? new Anchor(0, 0, 1, part) : new Anchor(0, 0, part, 1);
        }

        if (this.handle?.Rect() is { } handle)
        {
            // Equal anchors pin the handle to one point of the axis; the other axis keeps its
            // anchors.
            handle.Anchor = Vertical
                ? handle.Anchor with { MinY = part, MaxY = part }
                : handle.Anchor with { MinX = part, MaxX = part };
        }
    }
}
