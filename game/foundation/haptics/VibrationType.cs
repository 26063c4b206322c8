/*
 * Selects the effect in VibrationAndroid.Vibrate, which matches members by name; Default has no
 * case there.
 */
namespace VibrationUtility;

/// <summary>The named haptic patterns.</summary>
public enum VibrationType
{
    Default = 1352,
    Peek = 1519,
    Pop = 1520,
    Nope = 1521,
    Heavy = 1522,
    Medium = 1523,
    Light = 1524,
    Rigid = 1525,
    Soft = 1526,
    Error = 1527,
    Success = 1528,
    Warning = 1529,
}
