using Rimfall.Data;

namespace Rimfall.Ride;

/// <summary>Free riding until the fuel runs out. Only a developer can win it, and that records no clear.</summary>
public sealed class StuntStageLogic(InGameManager manager, Stage stageData) : StageLogic(manager, stageData)
{
    public override void Win() => OpenResult()?.Show(true);
}
