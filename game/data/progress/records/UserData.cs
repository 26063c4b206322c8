namespace Rimfall.Progress;

/// <summary>The save file of the player's own record. The creation time is an OLE Automation date in UTC.</summary>
public sealed class UserData
{
    public double createdTime;
    public string? UserName;
    public int lastStageId;
    public int totalBuyCount;
    public float totalBuyAmount;
    public int watchedAdsCount;
    public int highestStageId;
    public int lastClearStageId;
}
