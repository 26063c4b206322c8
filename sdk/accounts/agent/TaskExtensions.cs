namespace Tarvex.Authentications.TarvexAuth;

/// <summary>Inside the account client it takes the place of the engine's <c>Forget</c>, and only warns.</summary>
internal static class TaskExtensions
{
    public static void Forget(this Task task) => task.WarnOnFailure(AuthVexLog.Logger);
}
