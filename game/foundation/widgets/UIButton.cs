using Kestrun.UIModule;

namespace Rimfall.Foundation;

/// <summary>The game's button: it shrinks and sounds when pressed, and can carry a red dot and a cover.</summary>
public sealed class UIButton : Control, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler, IPointerClickHandler
{
    private const float ScaleSeconds = 0.05f;
    private const float SameScaleSquared = 1e-10f;
    private const long ClickVibrationMilliseconds = 4;

    /// <summary>What shrinks on a press: the button's own object unless the template names another.</summary>
    [Authored] private SceneObject? transformScale;
    [Authored] private SceneObject? objRedDot;
    [Authored] private SceneObject? buttonCover;
    [Authored] private LocalizationText? localText;
    [Authored] private bool dontPlaySound;
    [Authored] private string soundClipName = "";
    [Authored] private float scaleSize = 0.95f;

    /// <summary>For a button that spends at once: a double click on what lay here before does not reach it.</summary>
    [Authored] private bool guarded;

    /// <summary>What a template wants called on a click, before <see cref="onClick"/>.</summary>
    [Authored] private List<MethodCall> calls = [];

    private Vector3 sizeNormal = Vector3.One;
    private Tween? scaling;
    private UI_ButtonChangeMaterialByBool? readyLook;

    public Action? onClick { get; set; }

    public Action? OnPointerDownEvent { get; set; }

    public Action? OnPointerUpEvent { get; set; }

    [Authored] public int ButtonId { get; private set; }

    /// <summary>Whether the button reacts. The cover is shown while it does not.</summary>
    public bool interactable
    {
        get => Interactable;
        set
        {
            Interactable = value;
            SetCover(!value || !looksReady);
        }
    }

    /// <summary>
    /// Whether the button looks able to act. One that cannot stays pressable, so that a press can say what is missing,
    /// but is drawn grey under its cover, whatever its colour, and no longer reads as the screen's main action.
    /// </summary>
    public bool looksReady
    {
        get => readyLook?.isDefaultMaterial ?? true;
        set
        {
            if (readyLook is not null && readyLook.isDefaultMaterial != value)
            {
                readyLook.isDefaultMaterial = value;
                SetCover(!value || !Interactable);
            }
        }
    }

    private Vector3 sizePress => sizeNormal * scaleSize;

    public void SetCover(bool shown) => buttonCover?.Active = shown;

    public bool GetCover() => buttonCover is { Active: true };

    public void SetRedDot(bool shown) => objRedDot?.Active = shown;

    public void SetText(string text) => GetInChildren<Label>(includeInactive: true)?.Text = text;

    public void SetTextLabel(string textId) =>
        (localText ?? GetInChildren<LocalizationText>(includeInactive: true))?.SetText(textId);

    public void SetTransform(SceneObject? scaled) => transformScale = scaled;

    public void SetId(int id) => ButtonId = id;

    public void OnPointerDown(PointerEvent e)
    {
        if (!Accepts(e))
        {
            return;
        }

        ScaleTo(sizePress);
        OnPointerDownEvent?.Invoke();
        PlaySound();
    }

    public void OnPointerUp(PointerEvent e)
    {
        ScaleTo(sizeNormal);
        OnPointerUpEvent?.Invoke();
    }

    public void OnPointerExit(PointerEvent e)
    {
        ScaleTo(sizeNormal);
    }

    public void OnPointerClick(PointerEvent e)
    {
        if (Accepts(e))
        {
            calls.ForEach(static call => call.Invoke());
            onClick?.Invoke();
            Vibration.Vibrate(ClickVibrationMilliseconds);
        }

        ScaleTo(sizeNormal);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        transformScale ??= Owner;
        sizeNormal = transformScale.LocalScale;
        readyLook = Get<UI_ButtonChangeMaterialByBool>();
        SetRedDot(false);
    }

    private bool Accepts(PointerEvent e) => IsInteractable && !(guarded && e.IsStray);

    private void PlaySound()
    {
        if (dontPlaySound)
        {
            return;
        }

        if (soundClipName.Length > 0)
        {
            SoundManager.Instance.PlayEffect(soundClipName);
        }
        else
        {
            SoundManager.Instance.PlayButton();
        }
    }

    private void ScaleTo(Vector3 size)
    {
        scaling?.Kill();
        if (transformScale.Exists() && Vector3.DistanceSquared(transformScale.LocalScale, size) >= SameScaleSquared)
        {
            scaling = transformScale.TweenScale(size, ScaleSeconds).Unscaled();
        }
    }
}
