namespace Engine.Loop;

/// <summary>
/// The one <typeparamref name="T"/> of the running application: made on first use, dropped (and disposed) with the host.
/// It stands in for a mutable static, so that a test or a relaunch starts clean.
/// </summary>
public static class HostLocal<T> where T : class, new()
{
    private static T? value;

    public static T Value => value ?? Create();

    /// <summary>The value if something has already used it.</summary>
    public static T? Existing => value;

    private static T Create()
    {
        lock (HostLocals.Gate)
        {
            if (value is null)
            {
                var created = new T();
                HostLocals.Add(created, static () => value = null);
                value = created;
            }

            return value;
        }
    }
}
