namespace Tarvex.Authentications.TarvexAppleSignin.WebView;

/// <summary>Lets a task of the web flow run unawaited.</summary>
internal static class AsyncExtensions
{
    public static void Forget<T>(this Task<T> task, bool ignoreException)
    {
        if (ignoreException)
        {
            task.WarnOnFailure(AppleSignInVexLog.Logger);
        }
        else
        {
            MainLoop.Forget(task);
        }
    }
}
