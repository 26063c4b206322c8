namespace Tarvex.Assets;

/// <summary>Tells tooling not to make an asset for this class by itself.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class DisableAutoGenerateZombieAsset : Attribute;
