namespace Rimfall.Kinds;

/// <summary>What can stand at the roadside to be ridden through.</summary>
public enum StationType
{
    None = 0,
    FuelStation = 1,
    RepairShop = 2,
    SlotMachine = 3,
}
