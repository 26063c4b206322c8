namespace Rimfall.Foundation;

/// <summary>Makes the button of its object close the popup it is in.</summary>
public sealed class CloseButtonInPopup : Component
{
    protected override void OnCreated()
    {
        Get<Button>()?.Clicked += ClosePopup;
        Get<UIButton>()?.onClick += ClosePopup;
    }

    private void ClosePopup() => GetInParents<UI_BasePopup>()?.Close();
}
