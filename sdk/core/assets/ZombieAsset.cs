/*
 * Finds a class's settings asset by path, runs its load hook and caches it in host-local state.
 * GetOrLoad and GetOrLoadAsync try the cache, load on a miss and pass the result to Keep, while
 * Load and LoadAsync called directly bypass the cache. Fallback handlers come last in the search,
 * and each kind serves only its own synchronous or asynchronous load. Subscribe them before the
 * first load, because a named asset that was missing is remembered as missing.
 */
namespace Tarvex.Assets;

/// <summary>Loads and caches the settings assets of one class. A ".user" variant wins over the packaged asset.</summary>
public static class ZombieAsset<TInterface, TImplementation>
    where TInterface : class
    where TImplementation : class, TInterface, IZombieAsset
{
    public static event LoadFunc<TInterface>? FallbackLoad
    {
        add => Cache.FallbackLoad += value;
        remove => Cache.FallbackLoad -= value;
    }

    public static event LoadAsyncFunc<TInterface>? FallbackLoadAsync
    {
        add => Cache.FallbackLoadAsync += value;
        remove => Cache.FallbackLoadAsync -= value;
    }

    private static State Cache => HostLocal<State>.Value;

    /// <summary>A missing default asset is looked for again on every call, a missing named one only once.</summary>
    public static TInterface? GetOrLoad(string? specificAssetName = null) =>
        Cache.TryGet(specificAssetName, out var asset) ? asset : Cache.Keep(specificAssetName, Load(specificAssetName));

    public static async Task<TInterface?> GetOrLoadAsync(
        string? specificAssetName = null, CancellationToken cancellationToken = default)
    {
        cancellationToken.ThrowIfCancellationRequested();
        return Cache.TryGet(specificAssetName, out var asset)
            ? asset
            : Cache.Keep(specificAssetName, await LoadAsync(specificAssetName, cancellationToken));
    }

    public static TInterface? Load(string? specificAssetName = null)
    {
        var path = PathOf(specificAssetName);
        var asset = Find(path + ZombieAssetHelper.UserSuffix) ?? Find(path) ?? Cache.LoadFallback(path) as TImplementation;
        // Runs before the asset is returned or cached, so if the hook throws, nothing is kept and
        // the next call loads again.
        asset?.OnLoad();
        return asset;
    }

    public static async Task<TInterface?> LoadAsync(string? specificAssetName = null, CancellationToken cancellationToken = default)
    {
        cancellationToken.ThrowIfCancellationRequested();
        var path = PathOf(specificAssetName);
        await MainLoop.NextFrame(cancellationToken);
        TInterface? asset = Find(path + ZombieAssetHelper.UserSuffix) ?? Find(path);
        asset ??= await Cache.LoadFallbackAsync(path, cancellationToken);
        // Checked again after each await, as a fallback handler may ignore the token; a cancelled
        // load throws and so never reaches the cache.
        cancellationToken.ThrowIfCancellationRequested();
        // A fallback supplies a TInterface, which need not be an IZombieAsset, so the hook runs
        // only where there is one.
        if (asset is IZombieAsset loaded)
        {
            await loaded.OnLoadAsync(cancellationToken);
            cancellationToken.ThrowIfCancellationRequested();
        }

        return asset;
    }

    public static void ClearCache() => Cache.Clear();

    private static string PathOf(string? specificAssetName)
    {
        var type = typeof(TImplementation);
        return ZombieAssetHelper.IsUsedOnEditorOnly(type)
            ? throw new InvalidOperationException($"{type.Name} type asset is an editor asset. It can't load not in Editor.")
            : ZombieAssetHelper.GetResourcesPath(type, specificAssetName);
    }

    /// <summary>
    /// A component class cannot be loaded by itself: its template is loaded and the component taken
    /// from the root object.
    /// </summary>
    private static TImplementation? Find(string path) => typeof(TImplementation).IsAssignableTo(typeof(Component))
        ? Resources.Load<Template>(path)?.Root.Get<TImplementation>()
        : Resources.Load(typeof(TImplementation), path) as TImplementation;

    private sealed class State
    {
        private readonly Dictionary<string, TImplementation?> _named = [];
        private TImplementation? _default;

        public event LoadFunc<TInterface>? FallbackLoad;

        public event LoadAsyncFunc<TInterface>? FallbackLoadAsync;

        /// <summary>
        /// With several handlers subscribed all of them run, and only the last one's result is
        /// used, even if it is null.
        /// </summary>
        public TInterface? LoadFallback(string path) => FallbackLoad?.Invoke(path);

        public Task<TInterface?> LoadFallbackAsync(string path, CancellationToken cancellationToken) =>
            FallbackLoadAsync?.Invoke(path, cancellationToken) ?? Task.FromResult<TInterface?>(null);

        public bool TryGet(string? name, out TImplementation? asset)
        {
            if (!string.IsNullOrEmpty(name))
            {
                // A stored null also counts as found, which is what stops a second search for a
                // missing named asset.
                return _named.TryGetValue(name, out asset);
            }

            asset = _default;
            // A component is asked whether it exists instead of being compared with null, so a
            // cached one that no longer does is loaded anew.
            return asset is Component component ? component.Exists() : asset != null;
        }

        /// <summary>Of two overlapping loads, the first to complete stays.</summary>
        public TImplementation? Keep(string? name, TInterface? loaded)
        {
            if (TryGet(name, out var earlier))
            {
                return earlier;
            }

            // An asset of another class that implements TInterface turns into null here and is
            // cached as missing.
            var asset = loaded as TImplementation;
            return string.IsNullOrEmpty(name) ? _default = asset : _named[name] = asset;
        }

        /// <summary>
        /// Drops the cached assets only; fallback handlers stay subscribed, and callers keep the
        /// instances they already hold.
        /// </summary>
        public void Clear()
        {
            _default = null;
            _named.Clear();
        }
    }
}
