namespace Tarvex.Policies.UserAgreement.TarvexConsent.Component;

/// <summary>Opens the link that a click on its object's label lands on.</summary>
public sealed class TmpTextLinkOpener : Engine.Objects.Component, IPointerClickHandler
{
    private Label? _tmpText;

    public void OnPointerClick(PointerEvent e)
    {
        if (_tmpText?.LinkAt(e.Position) is { } address)
        {
            TarvexNative.OpenURL(address);
        }
    }

    protected override void OnEnabled() => _tmpText = Get<Label>();
}
