namespace Kestrun.UIModule;

/// <summary>A button look that changes a list of widgets, or all those on and below the button.</summary>
public abstract class ButtonGraphicsLook : ButtonLook
{
    [Authored] private bool _isAllChild;
    [Authored] private List<Widget> graphics = [];

    protected IEnumerable<Widget> FindGraphics(bool withoutSelf = false)
    {
        if (_isAllChild)
        {
            graphics = [.. GetAllInChildren<Widget>().Where(widget => !withoutSelf || widget.Owner != Owner)];
        }

        return graphics.Where(widget => widget.Exists());
    }
}
