/*
 * Carries the tint down the recursion by value, so a group's alpha and a control's shade reach the
 * whole subtree but no sibling. Each object shows its own widget before its clip and edge fade
 * begin, so these two act on its children.
 */
namespace Engine.UI;

/// <summary>Draws a tree of widgets, parents first.</summary>
internal static class WidgetPainter
{
    public static void Draw(DrawList list, SceneObject owner, Color tint)
    {
        if (owner.Get<UiGroup>() is { Enabled: true } group)
        {
            tint = tint with { A = tint.A * group.Alpha };
        }

        // Skips the whole subtree, and returns before a clip is pushed, which keeps PushClip and
        // PopClip paired.
        if (tint.A <= 0)
        {
            return;
        }

        if (owner.Get<Control>() is { Enabled: true } control)
        {
            var shade = control.Shade;
            tint *= new Color(shade, shade, shade, 1);
        }

        if (owner.Get<Widget>() is { Enabled: true, Alpha: > 0 } widget)
        {
            widget.Show(list, tint);
        }

        var clips = Clip.IsOn(owner);
        if (clips)
        {
            list.PushClip(owner.Rect().WorldBounds);
        }

        var fade = owner.Get<ScrollView>() is { Enabled: true, Fade: > 0 } scroll ? scroll.FadeDepths() : Vector4.Zero;
        // Remembers where the children's vertices start, so the fade leaves out what was drawn
        // earlier.
        var firstFaded = list.Vertices.Length;

        for (var i = 0; i < owner.ChildList.Count; i++)
        {
            if (CanvasStack.FollowsParent(owner.ChildList[i]))
            {
                Draw(list, owner.ChildList[i], tint);
            }
        }

        if (fade != Vector4.Zero)
        {
            list.FadeEdges(firstFaded, owner.Rect().WorldBounds, fade);
        }

        if (clips)
        {
            list.PopClip();
        }
    }
}
