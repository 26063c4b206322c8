namespace Engine.UI;

/// <summary>Short ways to an object's <see cref="UiRect"/>.</summary>
public static class RectAccess
{
    /// <summary>The object's rectangle; one that fills the parent is added if it has none.</summary>
    public static UiRect Rect(this SceneObject owner) => owner.Get<UiRect>() ?? UiRect.AddFilling(owner);

    public static UiRect Rect(this Component component) => component.Owner.Rect();
}
