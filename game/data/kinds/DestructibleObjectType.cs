namespace Rimfall.Kinds;

/// <summary>The obstacles that can be shot to pieces.</summary>
public enum DestructibleObjectType
{
    TNT = 1,
    CashVehicle = 2,
}
