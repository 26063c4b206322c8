namespace Engine.UI;

/// <summary>Gives a rectangle a resolution of its own: that many units across, scaled to fit the screen.</summary>
public sealed class DesignSize : Component
{
    [Authored]
    public Vector2 Resolution
    {
        get;
        set
        {
            field = value;
            Apply();
        }
    } = Canvas.ScreenSize;

    protected override void OnCreated() => Apply();

    private void Apply()
    {
        if (IsCreated)
        {
            var fit = Canvas.ScreenSize / Resolution;
            this.Rect().Size = Resolution;
            Owner.LocalScale = new Vector3(MathF.Min(fit.X, fit.Y));
        }
    }
}
