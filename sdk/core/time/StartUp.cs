/*
 * Makes the new clock current first, then leaves the start of its fetch loop to the main loop
 * instead of running it inside the hook.
 */
namespace Tarvex.Time;

/// <summary>Installs the server-synchronised clock.</summary>
internal static class StartUp
{
    [StartupHook(StartupPhase.CodeLoaded)]
    internal static void Main()
    {
        var time = new ServerTarvexTime(new EngineClock(), new ServerTimeProvider());
        TarvexTime.SetTarvexTime(time);
        MainLoop.Post(time.Start);
    }
}
