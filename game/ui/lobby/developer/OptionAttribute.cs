namespace Rimfall.UI.Lobby;

/// <summary>Lists a property or a parameterless method in the developer console.</summary>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Method)]
public sealed class OptionAttribute(string category, string displayName, int sort = int.MaxValue) : Attribute
{
    public string Category => category;

    public string DisplayName => displayName;

    /// <summary>Lower comes first within the category.</summary>
    public int Sort => sort;
}
