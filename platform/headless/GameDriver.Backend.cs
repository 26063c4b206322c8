namespace Rimfall.Platform;

public partial class GameDriver
{
    private BackendControl? _backend;

    /// <summary>Outages and faults between the game and its backend. They last across relaunches.</summary>
    public BackendControl Backend => _backend ??= new BackendControl(this);
}
