namespace Engine.Devices;

/// <summary>Tells apart the reasons for which a file system refuses a write, by what the system itself answered.</summary>
public static class DiskFaults
{
    // The system's error numbers, as .NET keeps them in an IOException: Linux and macOS alike, but for the quota.
    private const int NoSpace = 28;
    private const int ReadOnlyDisk = 30;
    private const int QuotaOnLinux = 122;
    private const int QuotaOnMac = 69;

    // Those of Windows, as HRESULTs.
    private const int DiskFullOnWindows = unchecked((int)0x80070070);
    private const int HandleDiskFullOnWindows = unchecked((int)0x80070027);
    private const int WriteProtectedOnWindows = unchecked((int)0x80070013);

    /// <summary>
    /// An access error is a refusal whatever caused it (a missing right, an immutable file); an input or output error is told
    /// by its number.
    /// </summary>
    public static DiskFault Of(Exception error) => error switch
    {
        UnauthorizedAccessException => DiskFault.Refused,
        IOException { HResult: NoSpace or DiskFullOnWindows or HandleDiskFullOnWindows } => DiskFault.Full,
        IOException { HResult: QuotaOnLinux } when OperatingSystem.IsLinux() => DiskFault.Full,
        IOException { HResult: QuotaOnMac } when OperatingSystem.IsMacOS() => DiskFault.Full,
        IOException { HResult: ReadOnlyDisk or WriteProtectedOnWindows } => DiskFault.Refused,
        _ => DiskFault.Other,
    };
}
