/*
 * Runs the end action at once, before ShowDialogue returns, so callers carry on without waiting.
 */
namespace Rimfall.Pending;

public class DialogueManager : Singleton<DialogueManager>
{
    public void ShowDialogue(int id, Action? end = null) => end?.Invoke();
}
