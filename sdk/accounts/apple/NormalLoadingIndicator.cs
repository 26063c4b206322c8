using Tarvex.Authentications.TarvexAppleSignin.WebView;

namespace Tarvex.Authentications.TarvexAppleSignin;

/// <summary>A spinner that turns clockwise while it is shown.</summary>
public sealed class NormalLoadingIndicator : LoadingIndicator
{
    [Authored] private UiRect spinner = null!;
    [Authored] private float rotateSpeed = 200f;

    public override void Show() => Owner.Active = true;

    public override void Hide() => Owner.Active = false;

    protected override void OnFrame() => spinner.Owner.LocalRotation -= rotateSpeed * Clock.Delta;
}
