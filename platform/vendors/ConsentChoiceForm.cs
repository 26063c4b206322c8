namespace Rimfall.Platform;

/// <summary>The form of <see cref="LocalConsentClient"/>. It goes away with its answer.</summary>
public sealed class ConsentChoiceForm : Component
{
    public event Action<bool>? Chosen;

    public void Accept() => Choose(true);

    public void Refuse() => Choose(false);

    protected override void OnCreated() => Owner.KeepAcrossScenes();

    private void Choose(bool accepted)
    {
        Owner.Active = false;
        Owner.Destroy();
        Chosen?.Invoke(accepted);
    }
}
