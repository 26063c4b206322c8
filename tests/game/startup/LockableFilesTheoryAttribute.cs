using System.Diagnostics;

namespace Rimfall.Tests.Startup;

/// <summary>
/// A test that locks files against every change, even one with all rights, as the filesystem's immutable flag does; needs
/// <c>chattr</c>, a filesystem that keeps the flag, and the right to set it.
/// </summary>
public sealed class LockableFilesTheoryAttribute : TheoryAttribute
{
    internal static readonly Lazy<bool> CanLock = new(() =>
    {
        var probe = Path.GetTempFileName();
        try
        {
            Locks.Set(probe, isLocked: true);
            Locks.Set(probe, isLocked: false);
            return true;
        }
        catch (Exception error) when (error is InvalidOperationException or System.ComponentModel.Win32Exception)
        {
            return false;
        }
        finally
        {
            File.Delete(probe);
        }
    });

    public LockableFilesTheoryAttribute() => Skip = CanLock.Value ? null : "Needs chattr and the right to make a file immutable.";
}

/// <summary>As <see cref="LockableFilesTheoryAttribute"/>, for a test of one case.</summary>
public sealed class LockableFilesFactAttribute : FactAttribute
{
    public LockableFilesFactAttribute() =>
        Skip = LockableFilesTheoryAttribute.CanLock.Value ? null : "Needs chattr and the right to make a file immutable.";
}

/// <summary>Makes files and folders immutable: nobody may change, replace, rename or remove them, nor add to a folder.</summary>
internal static class Locks
{
    public static void Set(string path, bool isLocked)
    {
        using var chattr = Process.Start(new ProcessStartInfo("chattr", [isLocked ? "+i" : "-i", path]) { RedirectStandardError = true })!;
        var error = chattr.StandardError.ReadToEnd();
        chattr.WaitForExit();
        if (chattr.ExitCode != 0)
        {
            throw new InvalidOperationException($"chattr failed on {path}: {error}");
        }
    }
}
