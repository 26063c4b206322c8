namespace Rimfall.Foundation;

/// <summary>Base of the asset lists that <see cref="ScriptableObjectManager"/> holds.</summary>
public abstract class BaseSO : Asset;
