namespace Rimfall.Foundation;

/// <summary>
/// The scene's pools by name: those of its entry list, and one for each template in <c>Pools/</c>, made on first
/// use.
/// </summary>
public sealed class ObjectPoolManager : SingletonNoCreate<ObjectPoolManager>
{
    private const int maxPoolSize = 50;
    private const char NameSeparator = '(';
    private const string TemplateFolder = "Pools/";

    [Authored] private List<GameObjectPoolItemInfo> poolItems = [];

    private readonly Dictionary<string, Pool> dicPool = [];
    private readonly Dictionary<string, int> poolCount = [];

    /// <summary>
    /// An active object of the named pool, or null when there is no such pool.
    /// A positive <paramref name="count"/> also answers null while that many are out.
    /// </summary>
    public SceneObject? GetObject(string name, int count = 0)
    {
        if (FindPool(name) is not { } pool)
        {
            return null;
        }

        if (poolCount.TryGetValue(name, out var live))
        {
            if (count > 0 && live >= count)
            {
                return null;
            }

            poolCount[name] = live + 1;
        }

        return pool.Take();
    }

    /// <summary>Takes a copy of <paramref name="template"/> from the pool of its name, which is made when missing.</summary>
    public SceneObject? GetObjectOrCreate(SceneObject? template, int count)
    {
        if (!template.Exists())
        {
            return null;
        }

        if (FindPool(template.Name) is null)
        {
            var entry = new GameObjectPoolItemInfo { mName = template.Name, mCount = count, mObject = template };
            poolItems.Add(entry);
            CreatePool(entry);
        }

        return GetObject(template.Name);
    }

    /// <summary>Makes the named pools now, reading their templates and drawings, so that their first objects cost no load.</summary>
    public void Prepare(IEnumerable<string> names)
    {
        foreach (var name in names)
        {
            FindPool(name);
        }
    }

    /// <summary>What the named pool's objects are copies of, or null when there is no such pool. Read it, but do not change it.</summary>
    public SceneObject? TemplateOf(string name) => FindPool(name)?.Template;

    /// <summary>Hands an object back to the pool of its name; an object of no pool is destroyed at once.</summary>
    public void ReleaseObject(SceneObject item)
    {
        var separator = item.Name.IndexOf(NameSeparator);
        var key = separator < 0 ? item.Name : item.Name[..separator];
        if (FindPool(key) is not { } pool)
        {
            item.DestroyNow();
        }
        else if (pool.HandBack(item) && poolCount.TryGetValue(key, out var live))
        {
            poolCount[key] = Math.Max(0, live - 1);
        }
    }

    /// <summary>How many objects of the pool are out.</summary>
    public int GetLiveCount(string name) => poolCount.GetValueOrDefault(name);

    /// <summary>Names every entry after its template.</summary>
    public void SetName()
    {
        foreach (var entry in poolItems)
        {
            entry.mName = entry.mObject.Name;
        }
    }

    protected override void OnAwake()
    {
        foreach (var entry in poolItems)
        {
            CreateCountedPool(entry);
        }
    }

    // The singleton's slot keeps the destroyed manager, which counts as absent.
    protected override void OnDestroyed()
    {
        poolItems.Clear();
        foreach (var pool in dicPool.Values)
        {
            pool.Clear();
        }

        dicPool.Clear();
    }

    private Pool? FindPool(string name)
    {
        if (!dicPool.ContainsKey(name) && name.Length > 0 && Resources.Load<Template>(TemplateFolder + name) is { } template)
        {
            CreateCountedPool(new GameObjectPoolItemInfo { mName = name, mObject = template.Root });
        }

        return dicPool.GetValueOrDefault(name);
    }

    private void CreateCountedPool(GameObjectPoolItemInfo entry)
    {
        CreatePool(entry);
        poolCount.Add(entry.mName, 0);
    }

    private void CreatePool(GameObjectPoolItemInfo entry) => dicPool.TryAdd(entry.mName, new Pool(entry, maxPoolSize));

    /// <summary>One pool: its name, the initial capacity of its idle list and its template.</summary>
    public sealed class GameObjectPoolItemInfo
    {
        public string mName = "";
        public int mCount = 10;
        public SceneObject mObject = null!;
    }
}
