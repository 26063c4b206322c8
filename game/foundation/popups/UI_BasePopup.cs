namespace Rimfall.Foundation;

/// <summary>
/// Base of every dialog, sheet and overlay. <see cref="UIManager"/> makes one of each class from
/// <c>Popups/&lt;class&gt;</c>.
/// </summary>
public abstract class UI_BasePopup : Component
{
    private const string DefaultOpenSound = "sfx_common_popup_open";

    [Authored] private bool dontPlaySound;
    [Authored] private string soundClipName = "";

    /// <summary>True makes the back key leave the popup open.</summary>
    public virtual bool IsDontCloseBackButton => false;

    /// <summary>True makes the lobby's world map ignore touches while the popup is open.</summary>
    public abstract bool IsDontTouchField { get; }

    /// <summary>True closes every open popup when this one opens.</summary>
    public virtual bool IsCloseOtherPopups => false;

    /// <summary>Whether the popup covers the main screen.</summary>
    public virtual bool IsCloseMainUI => true;

    /// <summary>True makes the back key call <see cref="CheckClose"/> instead of <see cref="Close"/>.</summary>
    public virtual bool IsCheckClose => false;

    public bool IsOpen => Owner.Active;

    public void Open()
    {
        if (!dontPlaySound)
        {
            SoundManager.Instance.PlayEffect(soundClipName.Length > 0 ? soundClipName : DefaultOpenSound);
        }

        UIManager.Instance.AddOpenPopup(this);
        Owner.Active = true;
    }

    public virtual void CheckClose() => Close();

    public virtual void Close()
    {
        Owner.Active = false;
        UIManager.Instance.RemoveOpenPopup(this);
    }

    /// <summary>Runs once, when the popup is created.</summary>
    protected virtual void OnAwake()
    {
    }

    protected override void OnCreated() => OnAwake();
}
