using System.Collections.Concurrent;

namespace Engine.Loop;

/// <summary>Where the platform leaves its implementations for the code above it. Disposable ones are disposed with the host.</summary>
public static class Services
{
    public static void Register<T>(T service) where T : class => HostLocal<Registry>.Value.ByType[typeof(T)] = service;

    public static T? Find<T>() where T : class => (T?)HostLocal<Registry>.Value.ByType.GetValueOrDefault(typeof(T));

    public static T Get<T>() where T : class =>
        Find<T>() ?? throw new InvalidOperationException($"The platform has registered no {typeof(T).Name}.");

    private sealed class Registry : IDisposable
    {
        public ConcurrentDictionary<Type, object> ByType { get; } = new();

        public void Dispose()
        {
            foreach (var service in ByType.Values.OfType<IDisposable>().Distinct())
            {
                Guard.Run(service.Dispose);
            }
        }
    }
}
