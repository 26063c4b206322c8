namespace Tarvex.Scripting.CloudStorage;

/// <summary>The registered object-store clients, each under a number that its registrant chose.</summary>
public sealed class CloudStorageService
{
    private readonly List<Service> _services = [];

    private CloudStorageService()
    {
    }

    /// <summary>Null before the first registration.</summary>
    public static CloudStorageService? Get => HostLocal<Holder>.Value.Instance;

    public static T Regist<T>(int hashCode, string baseUrl, int timeoutSecond) where T : class, ICloudStorageService
    {
        var service = (T)Activator.CreateInstance(typeof(T), baseUrl, timeoutSecond)!;
        Regist(hashCode, service);
        return service;
    }

    public static void Regist(int hashCode, ICloudStorageService instance)
    {
        if (instance == null)
        {
            throw Logger.Throw(new ArgumentException("서비스 객체가 존재하지 않습니다.", nameof(instance)));
        }

        if (Exists(hashCode))
        {
            throw Logger.Throw(new ArgumentException("동일한 해쉬코드로 등록된 서비스가 존재합니다.", nameof(hashCode)));
        }

        (HostLocal<Holder>.Value.Instance ??= new())._services.Add(new Service(hashCode, instance));
    }

    public static T? GetService<T>(int hashCode)
        where T : class, ICloudStorageService => (T?)Find(service => service.HashCode == hashCode);

    public static T? GetService<T>()
        where T : class, ICloudStorageService => (T?)Find(service => service.Instance.GetType() == typeof(T));

    public static bool Exists(int hashCode) => Find(service => service.HashCode == hashCode) != null;

    public void Release() => _services.Clear();

    private static ICloudStorageService? Find(Predicate<Service> match) => Get?._services.Find(match).Instance;

    private readonly record struct Service(int HashCode, ICloudStorageService Instance);

    private sealed class Holder
    {
        public CloudStorageService? Instance { get; set; }
    }
}
