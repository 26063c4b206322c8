namespace Engine.Tests.Devices;

public class DiskFaultsTests
{
    /// <summary>
    /// What the system itself answers: a device that is always full, and a folder that a file stands in, which no write
    /// can go through. A full disk alone is told as one; the player frees space for it and for nothing else.
    /// </summary>
    [Fact]
    public void AFullDiskIsToldApartFromAWriteThatCannotBeMade()
    {
        var full = Assert.ThrowsAny<IOException>(() =>
        {
            using var device = new FileStream("/dev/full", FileMode.Open, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
            device.Write(new byte[64]);
        });

        var file = Path.GetTempFileName();
        try
        {
            var broken = Assert.ThrowsAny<IOException>(() => AtomicFile.Write(Path.Join(file, "save"), [1]));
            Assert.Equal((DiskFault.Full, DiskFault.Other), (DiskFaults.Of(full), DiskFaults.Of(broken)));
            Assert.Equal(DiskFault.Refused, DiskFaults.Of(new UnauthorizedAccessException()));
        }
        finally
        {
            File.Delete(file);
        }
    }
}
