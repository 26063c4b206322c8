namespace Tarvex.Scripting.Splash;

/// <summary>Marks the logo template and exposes its sub-logo.</summary>
public sealed class TarvexSplash : Component
{
    [Authored] public Image SubLogoImage { get; set; } = null!;
}
