namespace Engine.UI;

/// <summary>Its children are drawn and hit only inside its rectangle.</summary>
public sealed class Clip : UiComponent
{
    internal static bool IsOn(SceneObject owner) => owner.Get<Clip>() is { Enabled: true } || owner.Get<ScrollView>() is not null;
}
