namespace Engine.Loop;

/// <summary>Calls foreign code so that its exception is logged and the caller goes on.</summary>
public static class Guard
{
    public static void Run(Action? action)
    {
        foreach (var handler in Delegate.EnumerateInvocationList(action))
        {
            Raise(static h => h(), handler);
        }
    }

    public static void Raise<T>(Action<T>? handlers, T argument)
    {
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
        {
            try
            {
                handler(argument);
            }
            catch (Exception error)
            {
                HostLog.Exception(error);
            }
        }
    }
}
