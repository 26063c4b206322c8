using System.Diagnostics.CodeAnalysis;

namespace Rimfall.Foundation;

/// <summary>Shorthands on scene objects and units.</summary>
public static class Extension
{
    public static T GetOrAddComponent<T>(this SceneObject target) where T : Component, new() => target.Get<T>() ?? target.Add<T>();

    /// <summary>The object exists and is itself active, whatever its parents are.</summary>
    public static bool IsValid([NotNullWhen(true)] this SceneObject? target) => target.Exists() && target.Active;

    /// <summary>The unit, or any other component, exists and is active and enabled.</summary>
    public static bool IsValid([NotNullWhen(true)] this Component? unit) => unit.Exists() && unit.IsRunning;

    /// <summary>Runs the action whenever the toggle is turned on.</summary>
    public static void WhenTurnedOn(this Toggle toggle, Action action) => toggle.Changed += isOn =>
    {
        if (isOn)
        {
            action();
        }
    };
}
