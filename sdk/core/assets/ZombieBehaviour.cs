namespace Tarvex.Assets;

/// <summary>A settings component on a template, loaded by its class name and handed out as <typeparamref name="TInterface"/>.</summary>
public abstract class ZombieBehaviour<TInterface, TImplementation> : Component, IZombieAsset
    where TInterface : class
    where TImplementation : ZombieBehaviour<TInterface, TImplementation>, TInterface
{
    public static event LoadFunc<TInterface>? FallbackLoad
    {
        add => ZombieAsset<TInterface, TImplementation>.FallbackLoad += value;
        remove => ZombieAsset<TInterface, TImplementation>.FallbackLoad -= value;
    }

    public static event LoadAsyncFunc<TInterface>? FallbackLoadAsync
    {
        add => ZombieAsset<TInterface, TImplementation>.FallbackLoadAsync += value;
        remove => ZombieAsset<TInterface, TImplementation>.FallbackLoadAsync -= value;
    }

    public virtual string Name => Owner.Name;

    public static TInterface? Load(string? specificAssetName = null) =>
        ZombieAsset<TInterface, TImplementation>.Load(specificAssetName);

    public static Task<TInterface?> LoadAsync(string? specificAssetName = null, CancellationToken cancellationToken = default) =>
        ZombieAsset<TInterface, TImplementation>.LoadAsync(specificAssetName, cancellationToken);

    public static TInterface? GetOrLoad(string? specificAssetName = null) =>
        ZombieAsset<TInterface, TImplementation>.GetOrLoad(specificAssetName);

    public static Task<TInterface?> GetOrLoadAsync(string? specificAssetName = null, CancellationToken cancellationToken = default) =>
        ZombieAsset<TInterface, TImplementation>.GetOrLoadAsync(specificAssetName, cancellationToken);

    public static void ClearCache() => ZombieAsset<TInterface, TImplementation>.ClearCache();

    public virtual void OnCreate()
    {
    }

    public virtual void OnLoad()
    {
    }

    public virtual Task OnLoadAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}

/// <summary>A settings component on a template that is handed out as its own class.</summary>
public abstract class ZombieBehaviour<T> : ZombieBehaviour<T, T> where T : ZombieBehaviour<T>;
