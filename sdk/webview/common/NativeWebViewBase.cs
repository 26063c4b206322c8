/*
 * Holds the flags, margins and callbacks of a native web view and answers its getters from them. A
 * derived class does the native work: it implements the setters declared in NativeWebViewFunctions
 * and has to store their values in the protected fields, or the getters go stale. The layout
 * helper here only computes margins and hands them to SetMargins. Disposal runs from the public
 * Dispose through the protected overload to the derived DisposeResources.
 */
namespace Tarvex.WebView.Common;

/// <summary>The state and the default behaviour that native web views share.</summary>
public abstract class NativeWebViewBase : NativeWebViewFunctions, IDisposable
{
    protected bool visibility;
    protected bool scrollbarVisibility;
    protected bool alertDialogEnabled;
    protected bool scrollBounceEnabled;
    protected int mMarginLeft;
    protected int mMarginTop;
    protected int mMarginRight;
    protected int mMarginBottom;
    protected bool mMarginRelative;
    protected bool hasFocus;
    private bool disposed;

    public Action<string>? onJS { get; protected set; }

    public Action<string>? onError { get; protected set; }

    public Action<string>? onHttpError { get; protected set; }

    public Action<string>? onStarted { get; protected set; }

    public Action<string>? onLoaded { get; protected set; }

    public Action<string>? onHooked { get; protected set; }

    /// <summary>
    /// Stores none of its arguments: an override has to keep the callbacks and apply the
    /// configuration itself. The other flags stay false.
    /// </summary>
    public virtual void Initialize(
        Action<string>? onJS,
        Action<string>? onError,
        Action<string>? onHttpError,
        Action<string>? onLoaded,
        Action<string>? onStarted,
        Action<string>? onHooked,
        IWebViewConfig? config) => alertDialogEnabled = scrollBounceEnabled = true;

    /// <summary>
    /// Losing focus clears the flag, but gaining it leaves the flag as it was; setting it is up to
    /// a derived class.
    /// </summary>
    public virtual void EventEngineApplicationFocus(bool focus) => hasFocus &= focus;

    public virtual void EventEngineApplicationPause(bool isPaused) { }

    public virtual void EventEngineUpdate() { }

    public virtual bool GetVisibility() => visibility;

    public virtual bool GetScrollbarVisibility() => scrollbarVisibility;

    public virtual bool GetAlertDialogEnabled() => alertDialogEnabled;

    public virtual bool GetScrollBounceEnabled() => scrollBounceEnabled;

    public (int Left, int Top, int Right, int Bottom) GetMargins() => (mMarginLeft, mMarginTop, mMarginRight, mMarginBottom);

    /// <summary>Places the view by its size and by its centre's offset from the screen's, in pixels.</summary>
    public virtual void SetCenterPositionWithScaleOnMobile(float centerX, float centerY, float width, float height)
    {
        var screen = Viewport.PixelSize;
        // A positive centerY moves the view up. On a 1000 by 800 screen, a 400 by 200 view at
        // (100, 50) gets left 400, bottom 350, top 250 and right 200. Each margin is cut to a
        // whole pixel on its own.
        var (left, bottom) = (centerX + (screen.X - width) / 2f, centerY + (screen.Y - height) / 2f);
        SetMargins((int)left, (int)(screen.Y - (height + bottom)), (int)(screen.X - (width + left)), (int)bottom);
    }

    public virtual bool IsKeyboardVisible() => true;

    public virtual bool IsWebViewAvailable() => true;

    public virtual int Progress() => -1;

    public virtual void Pause() { }

    public virtual void Resume() { }

    public virtual void SendMouseEvent(int x, int y, float axis, int mouseState) { }

    public virtual void SendKeyEvent(int x, int y, string keyChars, uint keyCode, int keyState) { }

    public virtual void Dispose()
    {
        Dispose(true);
        GC.SuppressFinalize(this);
    }

    protected virtual void Dispose(bool disposing)
    {
        if (!disposed && disposing)
        {
            DisposeResources();
        }

        // Set last, so that if DisposeResources throws, a later Dispose tries again; after a
        // success, further calls do nothing.
        disposed = true;
    }
}
