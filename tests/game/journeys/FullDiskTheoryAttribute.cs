using System.Diagnostics;

namespace Rimfall.Tests.Journeys;

/// <summary>A test that mounts a small disk of its own, which needs a system that lets a user do so in a namespace.</summary>
public sealed class FullDiskTheoryAttribute : TheoryAttribute
{
    private static readonly Lazy<bool> CanMount = new(() =>
    {
        var place = Directory.CreateTempSubdirectory("mount-");
        try
        {
            using var probe = Process.Start(
                new ProcessStartInfo("unshare", ["-Urm", "mount", "-t", "tmpfs", "-o", "size=1m", "tmpfs", place.FullName])
                {
                    RedirectStandardError = true,
                })!;
            probe.WaitForExit();
            return probe.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
        finally
        {
            place.Delete();
        }
    });

    public FullDiskTheoryAttribute() => Skip = CanMount.Value ? null : "Needs unshare and user namespaces, to mount a private disk.";
}
