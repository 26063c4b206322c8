using System.Runtime.CompilerServices;

namespace Tarvex.Config;

/// <summary>Asks the platform's <see cref="IEmulatorDetector"/> each question once. A failure is not an error.</summary>
public static class EmulatorDetectorPlugin
{
    private static Answers Cache => HostLocal<Answers>.Value;

    public static bool IsDetected() => Cache.IsDetected ??= Ask(detector => detector.IsDetected(), false);

    public static string GetDetailReason() => Cache.DetailReason ??= Ask(detector => detector.GetDetailReason(), "Error");

    public static HardwareProps GetHardwareProps() =>
        Cache.HardwareProps ??= Ask(detector => detector.GetHardwareProps(), HardwareProps.Empty);

    private static T Ask<T>(Func<IEmulatorDetector, T> question, T onFailure, [CallerMemberName] string operation = "")
    {
        try
        {
            return question(Services.Get<IEmulatorDetector>());
        }
        catch (Exception error)
        {
            ConfigVexLog.Warning($"[EmulatorDetector] Error during {operation} call: {error.Message}");
            return onFailure;
        }
    }

    private sealed class Answers
    {
        public bool? IsDetected { get; set; }
        public string? DetailReason { get; set; }
        public HardwareProps? HardwareProps { get; set; }
    }
}
