using System.Diagnostics.CodeAnalysis;

namespace Rimfall.Foundation;

/// <summary>Creates each popup class once, keeps the open popups in opening order, and closes the newest on the back key.</summary>
public sealed class UIManager : Singleton<UIManager>
{
    private const string PathPopup = "Popups/{0}";

    [Authored] private SceneObject? popupCanvas;

    private readonly Dictionary<Type, UI_BasePopup> popups = [];
    private readonly List<UI_BasePopup> openPopups = [];

    protected override bool DontDestroyOnload => true;

    // A popup placed in a scene can die with its scene while it is open.
    private List<UI_BasePopup> LiveOpenPopups
    {
        get
        {
            openPopups.RemoveAll(static popup => !popup.Exists());
            return openPopups;
        }
    }

    /// <summary>
    /// Opens the popup in front of the others. Null when it has no template, or the template lacks the component.
    /// </summary>
    public T? OpenPopup<T>() where T : UI_BasePopup
    {
        if ((Registered<T>() ?? Create<T>()) is not { } popup)
        {
            return null;
        }

        if (popup.IsCloseOtherPopups)
        {
            CloseEach([.. LiveOpenPopups]);
        }

        popup.Open();
        popup.Owner.MoveToLast();
        return popup;
    }

    public void ClosePopup<T>() where T : UI_BasePopup => Registered<T>()?.Close();

    /// <summary>Asks every open popup to close, the newest first.</summary>
    public void CloseAllPopup(UI_BasePopup? except = null) => CloseEach([.. LiveOpenPopups.Where(popup => popup != except).Reverse()]);

    /// <summary>The oldest open popup of that class or one derived from it.</summary>
    public T? GetPopup<T>() where T : UI_BasePopup => (T?)LiveOpenPopups.Find(static popup => popup is T);

    /// <summary>Whether the class's popup is open; it is handed out even when it is closed.</summary>
    public bool IsOpenPopup<T>([NotNullWhen(true)] out T? popup) where T : UI_BasePopup
    {
        popup = Registered<T>();
        return popup is { IsOpen: true };
    }

    public bool IsOpenPopup(UI_BasePopup? except = null) => AnyOpen(except, static (popup, except) => popup != except);

    public bool IsDontTouchField() => AnyOpen(null, static (popup, _) => popup.IsDontTouchField);

    public int CountOpenPopup() => LiveOpenPopups.Count;

    /// <summary>The open popups, oldest first, leaving one out.</summary>
    public List<UI_BasePopup> OpenPopups(UI_BasePopup? except = null) => LiveOpenPopups.FindAll(popup => popup != except);

    public void AddOpenPopup(UI_BasePopup popup)
    {
        RemoveOpenPopup(popup);
        openPopups.Add(popup);
    }

    public void RemoveOpenPopup(UI_BasePopup popup) => openPopups.Remove(popup);

    protected override void OnFrame()
    {
        if (!Keyboard.WentDown(Key.Escape) || TutorialManager.IsRunningTutorial || DialogueManager.IsCoveringScreen
            || LoadingManager.Instance is { IsBlockScreen: true }
            || LiveOpenPopups is not [.., { IsDontCloseBackButton: false } newest])
        {
            return;
        }

        if (newest.IsCheckClose)
        {
            newest.CheckClose();
        }
        else
        {
            newest.Close();
        }
    }

    private static void CloseEach(List<UI_BasePopup> snapshot) => snapshot.ForEach(static popup => popup.Close());

    private bool AnyOpen(UI_BasePopup? argument, Func<UI_BasePopup, UI_BasePopup?, bool> counts)
    {
        foreach (var popup in popups.Values)
        {
            if (popup.IsOpen && counts(popup, argument))
            {
                return true;
            }
        }

        return false;
    }

    private T? Registered<T>() where T : UI_BasePopup => (T?)popups.GetValueOrDefault(typeof(T));

    private T? Create<T>() where T : UI_BasePopup
    {
        var template = Resources.Load<Template>(string.Format(CultureInfo.InvariantCulture, PathPopup, typeof(T).Name));
        var popup = template?.Spawn(popupCanvas ?? Owner).Get<T>();
        if (popup is not null)
        {
            popups[typeof(T)] = popup;
        }

        return popup;
    }
}
