namespace Rimfall.UI.Lobby;

/// <summary>What a reset undoes: the levels, or the upgrades as well.</summary>
public enum PartsResetType
{
    LevelDown = 0,
    Downgrade = 1,
}
