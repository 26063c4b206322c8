namespace Engine.Headless;

// What a player does, through the same input path and hit testing as the window's.
public partial class Driver
{
    private const int DragFrames = 10;

    /// <summary>Clicks the object whose path ends like this. Of several, it takes the frontmost that can be clicked.</summary>
    public void Click(string path)
    {
        var matches = UiFinder.Matching(path);
        if (matches.Count == 0)
        {
            throw new ScenarioException($"Nothing called '{path}' is showing. Clickable: {ClickableNames()}.");
        }

        Click(matches.Find(UiFinder.CanClick) ?? matches[0]);
    }

    public void Click(Component component) => Click(component.Owner);

    public void Click(SceneObject target)
    {
        if (target.IsActiveInScene && !UiFinder.CanClick(target) && target.GetInParents<ScrollView>() is { Enabled: true } list)
        {
            list.ScrollTo(target.Rect());
        }

        if (UiFinder.WhyNotClickable(target) is { } reason)
        {
            throw new ScenarioException($"Cannot click '{target.Path}': {reason}.");
        }

        ClickAt(UiInput.ReachablePoint(target)!.Value);
    }

    public bool CanClick(string path) => UiFinder.Matching(path).Exists(UiFinder.CanClick);

    /// <summary>The frontmost showing object whose path ends like this.</summary>
    public SceneObject? FindUi(string path) => UiFinder.Matching(path).FirstOrDefault();

    /// <summary>Everything that a click would reach and operate now.</summary>
    public IReadOnlyList<SceneObject> Clickables() =>
        [.. UiFinder.Showing().Where(owner => Handlers.Pressable(owner) == owner && UiFinder.CanClick(owner))];

    /// <summary>The texts of all showing labels, without their tags.</summary>
    public IReadOnlyList<string> VisibleTexts() => [.. VisibleLabels().Select(label => label.PlainText)];

    public IReadOnlyList<Label> VisibleLabels() =>
    [
        .. from owner in UiFinder.Showing()
           let label = owner.Get<Label>()
           where label is { Enabled: true, Alpha: > 0, Text.Length: > 0 } && UiGroup.AlphaOf(owner) > 0
           select label,
    ];

    public void ClickAt(Vector2 screenPoint)
    {
        PointerDown(screenPoint);
        PointerUp();
    }

    public void PointerDown(Vector2 screenPoint)
    {
        InputFeed.MovePointer(screenPoint);
        InputFeed.SetButton(true);
        Step();
    }

    public void PointerUp()
    {
        InputFeed.SetButton(false);
        Step();
    }

    public void Drag(Vector2 from, Vector2 to, int frames = DragFrames)
    {
        PointerDown(from);
        for (var frame = 1; frame <= frames; frame++)
        {
            InputFeed.MovePointer(Vector2.Lerp(from, to, frame / (float)frames));
            Step();
        }

        PointerUp();
    }

    /// <summary>Turns the wheel over a screen point, by default the middle.</summary>
    public void Wheel(float notches, Vector2? at = null)
    {
        InputFeed.MovePointer(at ?? (Canvas.ScreenSize / 2));
        InputFeed.Scroll(notches);
        Step();
    }

    public void Press(Key key)
    {
        Hold(key);
        Release(key);
    }

    public void Hold(Key key)
    {
        InputFeed.SetKey(key, true);
        Step();
    }

    public void Release(Key key)
    {
        InputFeed.SetKey(key, false);
        Step();
    }

    public void Type(string text)
    {
        foreach (var character in text)
        {
            InputFeed.Type(character);
        }

        Step();
    }

    private string ClickableNames() => string.Join(", ", Clickables().Select(owner => owner.Name));
}
