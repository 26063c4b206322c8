/*
 * Each row puts one reflected member of an options object on screen. Set binds it: a method gets
 * the run button, while a property gets the step buttons and a value button that starts typing.
 * Typed text is held in a string that OnFrame edits key by key, and Commit parses it and writes it
 * to the property. Draw shows the text being typed or else the property's value, and runs again
 * whenever the options object announces a change.
 */
using System.Reflection;
using Pointer = Engine.Input.Pointer;

namespace Rimfall.UI.Lobby;

/// <summary>One option in the console: an action to run, or a value to step through or to click and type.</summary>
public sealed class DeveloperOptionRow : Component
{
    [Authored] private Label title = null!;
    [Authored] private UIButton runButton = null!;
    [Authored] private SceneObject editor = null!;
    [Authored] private UIButton lessButton = null!;
    [Authored] private UIButton moreButton = null!;
    [Authored] private UIButton valueButton = null!;

    private object container = null!;
    /// <summary>
    /// Stays null in a method's row. Only the property buttons start typing or stepping, so the
    /// code that reads it is not reached there.
    /// </summary>
    private PropertyInfo property = null!;

    /// <summary>Null unless a value is being typed.</summary>
    private string? typed;

    public void Set(object options, MemberInfo member, string displayName)
    {
        container = options;
        Owner.Name = member.Name;
        title.Text = $"{displayName}\n<size=70%><color=#c9bde6>{member.Name}</color></size>";
        runButton.Owner.Active = member is MethodInfo;
        editor.Active = member is PropertyInfo;
        if (member is MethodInfo action)
        {
            // For a static method the container is ignored. The flag lets an exception from the
            // action surface as itself instead of inside a TargetInvocationException.
            runButton.onClick += () => action.Invoke(container, BindingFlags.DoNotWrapExceptions, null, null, null);
            return;
        }

        property = (PropertyInfo)member;
        lessButton.onClick += () => Step(-1);
        moreButton.onClick += () => Step(1);
        // An empty text, unlike null, means that typing has begun, so the button shows just "_".
        valueButton.onClick += () => SetTyped("");
        (options as System.ComponentModel.INotifyPropertyChanged)?.PropertyChanged += (_, _) => Draw();
        Draw();
    }

    protected override void OnFrame()
    {
        if (typed is null)
        {
            return;
        }

        // Committing comes first in the chain, so characters typed in the same frame as Enter or a
        // press are dropped.
        if (Keyboard.WentDown(Key.Enter) || Pointer.WentDown)
        {
            Commit();
        }
        else if (Keyboard.WentDown(Key.Backspace) && typed.Length > 0)
        {
            SetTyped(typed[..^1]);
        }
        else if (Keyboard.Typed.Length > 0)
        {
            SetTyped(typed + Keyboard.Typed);
        }
    }

    /// <summary>
    /// Hiding the row in the middle of typing keeps the entry if it parses.
    /// </summary>
    protected override void OnDisabled() => Commit();

    /// <summary>Null for a text that is no value of the type.</summary>
    private static object? Parse(Type type, string text)
    {
        if (type.IsEnum)
        {
            // TryParse also accepts numerals that no member has, which IsDefined then turns away.
            return Enum.TryParse(type, text, ignoreCase: true, out var member) && Enum.IsDefined(type, member) ? member : null;
        }

        if (type == typeof(int))
        {
            return int.TryParse(text, CultureInfo.InvariantCulture, out var whole) ? whole : null;
        }

        // Texts such as "NaN" parse as floats, so the finite check is needed to keep them out.
        return float.TryParse(text, CultureInfo.InvariantCulture, out var number) && float.IsFinite(number) ? number : null;
    }

    private void Commit()
    {
        if (typed is null)
        {
            return;
        }

        // A text that does not parse leaves the property alone, and the redraw below brings its
        // old value back.
        if (Parse(property.PropertyType, typed) is { } value)
        {
            property.SetValue(container, value);
        }

        SetTyped(null);
    }

    private void Step(int direction)
    {
        var value = property.GetValue(container);
        if (value is Enum)
        {
            var members = Enum.GetValues(property.PropertyType);
            // Adding the length keeps the index from going negative: with 4 members, stepping back
            // from index 0 gives (0 - 1 + 4) % 4 = 3. A value that is no member has index -1, so a
            // step forward lands on the first one.
            property.SetValue(container, members.GetValue((Array.IndexOf(members, value) + direction + members.Length) % members.Length));
        }
        else
        {
            // Without the cast to object both branches would become float, and SetValue would
            // refuse a boxed float for an int property.
            property.SetValue(container, value is int whole ? whole + direction : (object)((float)value! + direction));
        }
    }

    private void SetTyped(string? text)
    {
        typed = text;
        Draw();
    }

    private void Draw() =>
        valueButton.SetText(typed is null ? Convert.ToString(property.GetValue(container), CultureInfo.InvariantCulture)! : typed + "_");
}
