/*
 * Before the first scene, creates the session store with a listener on an object that is kept
 * across scenes, so pause and quit still reach the store after a scene change.
 */
using Tarvex.Authentications.AuthSessionManagement.Time;

namespace Tarvex.Authentications.AuthSessionManagement;

/// <summary>Makes the application's session store.</summary>
internal static class StartUp
{
    [StartupHook(StartupPhase.BeforeFirstScene)]
    internal static void Main()
    {
        var relay = new SceneObject("AuthSessionManagement.LifeCycleListener");
        relay.KeepAcrossScenes();
        AuthSessionStorage.SetDefaultInstance(new AuthSessionStorage(new TarvexTimeProvider(), relay.Add<LifeCycleListener>()));
    }
}
