namespace Rimfall.Kinds;

/// <summary>The events that put a package on offer.</summary>
public enum TriggerKind
{
    None = 0,
    LinkedPackage = 1,
}
