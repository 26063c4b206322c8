using System.Globalization;
using Engine.Devices;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Rimfall.Desktop;

/// <summary>
/// A small window that tells a player who started the game from a launcher, say, why it cannot start on its data folder: a
/// copy already runs on it, it cannot be written, or its lock file can be neither opened nor moved. It needs nothing of the
/// game's, whose files may be out of reach, and closes by its button, Enter, Escape or the window's own close.
/// </summary>
internal static class FolderNotice
{
    public const string HeldTitle = "Rimfall is already running";
    public const string UnwritableTitle = "Rimfall cannot save here";

    private const int Width = 760;
    private const int ThreeLineHeight = 250;
    private const int Margin = 32;
    private const int HeadingSize = 30;
    private const int TextSize = 20;
    private const int LineGap = 10;
    private const int ButtonWidth = 120;
    private const int ButtonHeight = 44;
    private const int FramesPerSecond = 30;
    private const int HeadingWeight = 900;
    private const int BodyWeight = 400;
    private const string Ellipsis = "...";
    private const string Ok = "OK";

    private static readonly Color Background = new(28, 24, 36, 255);
    private static readonly Color Heading = new(255, 214, 102, 255);
    private static readonly Color Body = new(236, 232, 240, 255);
    private static readonly Color Button = new(240, 68, 60, 255);
    private static readonly Color ButtonHovered = new(255, 102, 92, 255);

    public static void Show(DataFolderException refusal)
    {
        if (refusal.IsHeld)
        {
            Show(HeldTitle, "Another copy of the game is using its data folder:", refusal.Folder, ["Close that copy, then start the game again."]);
        }
        else if (refusal.Blocker is { } blocker)
        {
            Show(UnwritableTitle, "The game can neither open nor move this, in its data folder:", blocker,
                ["Move or delete it, then start the game again."]);
        }
        else
        {
            Show(UnwritableTitle, "The game cannot write to its data folder:", refusal.Folder,
                ["Let your user write to it, or start the game", "with --data-dir and another folder."]);
        }
    }

    /// <summary>A heading, a line, the folder, and what to do about it.</summary>
    private static void Show(string title, string lead, string folder, string[] advice)
    {
        var height = ThreeLineHeight + (advice.Length - 1) * (TextSize + LineGap);
        NativeLog.Install();
        Raylib.SetConfigFlags(ConfigFlags.VSyncHint);
        Raylib.InitWindow(Width, height, title);
        Raylib.SetTargetFPS(FramesPerSecond);
        Raylib.SetExitKey(KeyboardKey.Escape);
        PressCounter.Install();
        var headingFont = NoticeFont.Load(HeadingSize, HeadingWeight, [title]);
        var bodyFont = NoticeFont.Load(TextSize, BodyWeight, [lead, folder, Ellipsis, Ok, .. advice]);
        string[] lines = [lead, Fit(folder, bodyFont), .. advice];
        var button = new Rectangle(Width - Margin - ButtonWidth, height - Margin - ButtonHeight, ButtonWidth, ButtonHeight);
        while (!Raylib.WindowShouldClose() && !IsEnterTaken())
        {
            var isHovered = Raylib.CheckCollisionPointRec(Raylib.GetMousePosition(), button);
            if ((PressCounter.Take() || Raylib.IsMouseButtonPressed(MouseButton.Left)) && isHovered)
            {
                break;
            }

            Raylib.BeginDrawing();
            Raylib.ClearBackground(Background);
            headingFont.Draw(title, Margin, Margin, Heading);
            var y = Margin + HeadingSize + LineGap * 2;
            foreach (var line in lines)
            {
                bodyFont.Draw(line, Margin, y, Body);
                y += TextSize + LineGap;
            }

            Raylib.DrawRectangleRec(button, isHovered ? ButtonHovered : Button);
            bodyFont.Draw(Ok, button.X + (button.Width - bodyFont.Width(Ok)) / 2, button.Y + (button.Height - TextSize) / 2, Body);
            Raylib.EndDrawing();
        }

        // While the window's context lives, which holds their textures.
        headingFont.Dispose();
        bodyFont.Dispose();
        Raylib.CloseWindow();
    }

    /// <summary>
    /// Whether Enter went down since the last frame. A tap that begins and ends within one frame never shows as held, but it is
    /// in the window library's queue of presses, which this empties.
    /// </summary>
    private static bool IsEnterTaken()
    {
        var isTaken = false;
        while ((KeyboardKey)Raylib.GetKeyPressed() is var key and not KeyboardKey.Null)
        {
            isTaken |= key is KeyboardKey.Enter or KeyboardKey.KpEnter;
        }

        return isTaken;
    }

    /// <summary>A path too long for the window keeps its end, which names the folder, and whole letters.</summary>
    private static string Fit(string folder, NoticeFont font)
    {
        var room = Width - 2 * Margin;
        var shown = folder;
        while (shown.Length > 1 && font.Width(shown == folder ? shown : Ellipsis + shown) > room)
        {
            shown = shown[StringInfo.GetNextTextElementLength(shown)..];
        }

        return shown == folder ? shown : Ellipsis + shown;
    }
}
