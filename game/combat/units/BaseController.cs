namespace Rimfall.Combat;

/// <summary>The root of every actor of a run: units, skills, projectiles and pickups.</summary>
public class BaseController : Component
{
    private bool _init;

    /// <summary>Runs at creation. True the first time only.</summary>
    public virtual bool Init()
    {
        var isFirst = !_init;
        _init = true;
        return isFirst;
    }

    protected override void OnCreated() => Init();
}
