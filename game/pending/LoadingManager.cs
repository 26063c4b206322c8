/*
 * Takes the calls around a save; both leave the screen unchanged.
 */
namespace Rimfall.Pending;

public sealed class LoadingManager : SingletonNoCreate<LoadingManager>
{
    public void ShowWaitToSave() { }

    public void HideWaitToSave() { }
}
