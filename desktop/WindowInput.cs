/*
 * Turns the input state that Raylib gathered at the last poll into changes for InputFeed. Key
 * presses come from Raylib's queue and stay in a list until the key is no longer down, which sends
 * the release. The pointer and button are compared with what was last sent, so only changes go on.
 */
using Engine.Input;
using Raylib_cs;

namespace Rimfall.Desktop;

/// <summary>Passes the keyboard and mouse on to the engine.</summary>
internal sealed class WindowInput
{
    private readonly List<KeyboardKey> held = [];
    /// <summary>
    /// NaN equals nothing, so the first Feed sends a position wherever the mouse is.
    /// </summary>
    private Vector2 pointer = new(float.NaN);
    private bool buttonIsDown;

    /// <summary>Reads what the last poll of the window brought.</summary>
    public void Feed()
    {
        // The queue also holds keys that were already let go again.
        while ((KeyboardKey)Raylib.GetKeyPressed() is var key and not KeyboardKey.Null)
        {
            if (key == KeyboardKey.F11)
            {
                Raylib.ToggleBorderlessWindowed();
            }
            else if (Enum.IsDefined((Key)key))
            {
                held.Add(key);
                InputFeed.SetKey((Key)key, true);
            }
        }

        // Runs after the presses, so a key already let go still gets its press before its release.
        // Going backwards, RemoveAt shifts only entries already checked.
        for (var i = held.Count - 1; i >= 0; i--)
        {
            if (!Raylib.IsKeyDown(held[i]))
            {
                InputFeed.SetKey((Key)held[i], false);
                held.RemoveAt(i);
            }
        }

        while (Raylib.GetCharPressed() is > 0 and var codePoint)
        {
            // A code point above U+FFFF, such as U+1F600, arrives as two surrogates in two calls.
            foreach (var character in char.ConvertFromUtf32(codePoint))
            {
                InputFeed.Type(character);
            }
        }

        FeedMouse();
    }

    private void FeedMouse()
    {
        var position = Viewport.WindowToCanvas(Raylib.GetMousePosition());
        if (position != pointer)
        {
            pointer = position;
            InputFeed.MovePointer(position);
        }

        // Take stands first so that || cannot skip it: a press left counted while the button is
        // held would come out as another press after the release.
        if ((PressCounter.Take() || Raylib.IsMouseButtonDown(MouseButton.Left)) != buttonIsDown)
        {
            buttonIsDown = !buttonIsDown;
            InputFeed.SetButton(buttonIsDown);
        }

        if (Raylib.GetMouseWheelMoveV().Y is not 0 and var notches)
        {
            InputFeed.Scroll(notches);
        }
    }
}
