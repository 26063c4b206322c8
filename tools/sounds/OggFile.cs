/*
 * Pipes samples as raw 16-bit frames into an oggenc process and waits for it, throwing if it
 * reports failure.
 */
using System.Diagnostics;

namespace Rimfall.Sounds;

/// <summary>Compresses sounds with <c>oggenc</c>. The same sound always gives the same bytes.</summary>
internal static class OggFile
{
    public static void Write(string path, params Sound[] channels)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // Raw input has no header, so -C and -R must state its shape; the fixed serial keeps the
        // bytes repeatable.
        string[] arguments = ["-Q", "-r", "-C", $"{channels.Length}", "-R", $"{Sound.Rate}", "-q", "4", "--serial", "1", "-o", path, "-"];
        using var encoder = Process.Start(new ProcessStartInfo("oggenc", arguments) { RedirectStandardInput = true })!;
        // Disposing the writer closes the pipe. Without that end of input, oggenc would keep
        // reading and WaitForExit would hang.
        using (var writer = new BinaryWriter(new BufferedStream(encoder.StandardInput.BaseStream)))
        {
            for (var i = 0; i < channels[0].Samples.Length; i++)
            {
                foreach (var channel in channels)
                {
                    writer.Write((short)(channel.Samples[i] * short.MaxValue));
                }
            }
        }

        encoder.WaitForExit();
        if (encoder.ExitCode != 0)
        {
            throw new IOException($"oggenc could not write {path}.");
        }
    }
}
