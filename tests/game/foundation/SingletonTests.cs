/*
 * Checks how long singletons live and how the event bus treats repeated handlers. Small inline
 * scenes hold the managers, and loading them in turn shows which copy stays, which goes and when a
 * new one is made. Reading Instance is itself a step in these tests, since it fixes the copy that
 * later ones are measured against.
 */
using Rimfall.Foundation;

namespace Rimfall.Tests.Foundation;

public class SingletonTests
{
    [Fact]
    public void APersistentManagerOutlivesScenesAndLaterCopiesNeverWake()
    {
        using var app = new GameDriver(
            null, ("Scenes/A.yaml", "children: {Kept: {KeptManager: }, Local: {LocalManager: }}"), ("Scenes/B.yaml", "children:"));
        app.LoadScene("A");
        // Caches this copy, so the one that arrives with the second load of A is removed before it
        // wakes and Wakings stays at 1.
        var first = KeptManager.Instance;
        var local = LocalManager.Current;

        app.LoadScene("A");
        app.Step();
        Assert.Same(first, Assert.Single(Scenes.FindAll<KeptManager>()));
        Assert.Equal(1, first.Wakings);
        Assert.NotSame(local, LocalManager.Current);

        app.LoadScene("B");
        // B holds no such manager, and this kind of singleton gives null where the creating kind
        // would make one.
        Assert.Null(LocalManager.Instance);
    }

    [Fact]
    public void APoolManagerThatKeepsItsSlotIsStillGoneWithItsScene()
    {
        using var app = new GameDriver(null, ("Scenes/A.yaml", "children: {Pools: {ObjectPoolManager: }}"), ("Scenes/B.yaml", "children:"));
        app.LoadScene("A");
        // The read fills the slot, so the null after B shows that a destroyed manager is not
        // handed out from it.
        Assert.NotNull(ObjectPoolManager.Instance);

        app.LoadScene("B");
        Assert.Null(ObjectPoolManager.Instance);
    }

    [Fact]
    public void TwoUncachedCopiesDestroyEachOtherAndAFreshOneIsMadeOnDemand()
    {
        using var app = new GameDriver(null, ("Scenes/A.yaml", "children: {One: {KeptManager: }, Two: {KeptManager: }}"));
        app.LoadScene("A");
        // Neither copy was fetched through Instance before both woke, so each gives way to the
        // other and none is left.
        app.Step();
        Assert.Empty(Scenes.FindAll<KeptManager>());

        Assert.Equal((nameof(KeptManager), 1), (KeptManager.Instance.Owner.Name, KeptManager.Instance.Wakings));
    }

    [Fact]
    public void TheBusDropsARepeatedHandlerOnlyWhileItIsAlone()
    {
        using var app = new GameDriver();
        const EventType Kind = EventType.UpdatedResourcesValue;
        var calls = "";
        void First(object[] value) => calls += $"a{value[0]}";
        void Second(object[] value) => calls += "b";

        EventManager.Add_Event(Kind, First);
        EventManager.Add_Event(Kind, First);
        EventManager.Add_Event(Kind, Second);
        // First is dropped the second time because it is alone, but kept now that Second is
        // present, giving a, b, a. Value 1 therefore logs a1ba1. Removal takes the later a, so
        // value 2 logs a2b, and after Release value 3 logs nothing.
        EventManager.Add_Event(Kind, First);
        EventManager.Invoke_Event(Kind, 1);
        EventManager.Remove_Event(Kind, First);
        EventManager.Invoke_Event(Kind, 2);
        EventManager.Release();
        EventManager.Invoke_Event(Kind, 3);

        Assert.Equal("a1ba1a2b", calls);
    }

    public sealed class KeptManager : Singleton<KeptManager>
    {
        /// <summary>
        /// Counts OnAwake calls, which is how the tests notice a copy that woke when it should not
        /// have.
        /// </summary>
        public int Wakings { get; private set; }

        protected override bool DontDestroyOnload => true;

        protected override void OnAwake() => Wakings++;
    }

    public sealed class LocalManager : SingletonNoCreate<LocalManager>;
}
