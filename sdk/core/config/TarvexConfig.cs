namespace Tarvex.Config;

/// <summary>What every studio module may ask about the build and the game.</summary>
public static class TarvexConfig
{
    /// <summary>The environment, fixed when the build is made.</summary>
    public static class Env
    {
        /// <summary>The environments that a build can be marked with.</summary>
        [Flags]
        public enum EnvDefinitionFlags : byte
        {
            None = 0,
            DEV = 1,
            QA = 2,
            PROD = 4,
        }

        public static EnvDefinitionFlags EnvFlags => EnvDefinitionFlags.PROD;

        public static AppEnv Current => EnvFlags switch
        {
            EnvDefinitionFlags.DEV => AppEnv.DEV,
            EnvDefinitionFlags.QA => AppEnv.QA,
            EnvDefinitionFlags.PROD => AppEnv.PROD,
            _ => AppEnv.UNSET,
        };

        public static bool IsDevelopment => Current == AppEnv.DEV;
        public static bool IsQa => Current == AppEnv.QA;
        public static bool IsProduction => Current == AppEnv.PROD;
        public static bool IsUnset => Current == AppEnv.UNSET;

        public static string GetEnvDefinitionStrings() =>
            string.Join('\n', Enum.GetValues<EnvDefinitionFlags>().Where(flag => (EnvFlags & flag) != 0));
    }

    /// <summary>The platform as reported to the servers. It says nothing about the machine: never branch on it.</summary>
    public static class Platform
    {
        public static PlatformType Current => PlatformType.Android;
        public static bool IsAndroid => Current == PlatformType.Android;
        public static bool IsIOS => Current == PlatformType.IOS;
        public static bool IsWebGL => Current == PlatformType.WebGL;
        public static bool IsNotSupported => Current == PlatformType.NotSupported;
        public static bool IsStandAlone => Current == PlatformType.StandAlone;
        public static bool IsStandAloneWindows => IsStandAlone && OperatingSystem.IsWindows();
        public static bool IsStandAloneMac => IsStandAlone && OperatingSystem.IsMacOS();
        public static bool IsStandAloneLinux => IsStandAlone && OperatingSystem.IsLinux();
        public static bool IsEditor => Current == PlatformType.Editor;
        public static bool IsEditorWindows => IsEditor && OperatingSystem.IsWindows();
        public static bool IsEditorMac => IsEditor && OperatingSystem.IsMacOS();
        public static bool IsEditorLinux => IsEditor && OperatingSystem.IsLinux();
    }

    /// <summary>The flavour that the build declares.</summary>
    public static class Build
    {
        public static bool IsAheadOfTime => true;
        public static bool IsJustInTime => false;
        public static bool IsServer => false;
        public static bool IsDevelopment => false;
    }

    /// <summary>The studio's number for this game.</summary>
    public static class Game
    {
        public static int Id => TarvexConfigAsset.GameId;
        public static bool HasId => TarvexConfigAsset.IsGameIdAssigned;
    }

    /// <summary>The device as analytics labels it.</summary>
    public static class EmulatorInfo
    {
        public static string DeviceModel => EmulatorDetectorPlugin.IsDetected() ? "emulator" : Device.Model;
    }
}
