namespace Rimfall.Desktop.Tests;

/// <summary>A test that needs the X tools that <c>test.sh</c> installs; skipped on other systems.</summary>
public sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute() => Skip = OperatingSystem.IsLinux() ? null : "Needs Xvfb, openbox and xdotool.";
}
