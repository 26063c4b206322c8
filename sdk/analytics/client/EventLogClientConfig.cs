/*
 * Gathers what goes with the game's events: environment, game id, user properties and default
 * sinks. The constructors form a chain in which each supplies one value from the device or the
 * game's configuration and passes the rest on, down to the one that takes an Env and builds the
 * parts. Version, device and the other values are read at that moment and are not refreshed later.
 */
using Tarvex.Analytics.EventLogging.Shared;
using Tarvex.Analytics.EventLogging.Shared.Define;

namespace Tarvex.Analytics.EventLogging.Client;

/// <summary>What the pipeline is initialised with: the constants of every event, and the default sinks.</summary>
public readonly record struct EventLogClientConfig
{
    /// <summary>
    /// Takes the place of a country that is null or blank.
    /// </summary>
    public const string Unknown = "UNKNOWN";

    private const string LogApiVersion = "1.1.0";

    public EventLogClientConfig(LoggerOptions defaultLoggerOptions)
        : this(Device.Region, defaultLoggerOptions)
    {
    }

    public EventLogClientConfig(string? country, LoggerOptions defaultLoggerOptions)
        : this(TarvexConfig.Game.Id, country, defaultLoggerOptions)
    {
    }

    public EventLogClientConfig(int gameId, string? country, LoggerOptions defaultLoggerOptions)
        : this(GetEnv(TarvexConfig.Env.Current), gameId, country, defaultLoggerOptions)
    {
    }

    public EventLogClientConfig(Env env, int gameId, string? country, LoggerOptions defaultLoggerOptions)
    {
        EventLogConfig = new EventLogConfig(env, gameId, SenderType.Client, LogApiVersion);
        EventLogUserProperty = new EventLogUserPropertyBuilder()
            .SetVersion(App.Version)
            .SetOs(GetOs())
            .SetCountry(string.IsNullOrWhiteSpace(country) ? Unknown : country)
            .SetUuid(TarvexUUID.GetUniqueId())
            .SetDevice(TarvexConfig.EmulatorInfo.DeviceModel)
            .Build();
        DefaultLoggerOptions = defaultLoggerOptions;
    }

    public EventLogConfig EventLogConfig { get; }

    public EventLogUserProperty EventLogUserProperty { get; }

    public LoggerOptions DefaultLoggerOptions { get; }

    /// <summary>
    /// An environment other than QA and PROD counts as dev, so an unlisted one is not logged as
    /// production.
    /// </summary>
    public static Env GetEnv(AppEnv appEnv) => appEnv switch
    {
        AppEnv.QA => Env.qa,
        AppEnv.PROD => Env.prod,
        _ => Env.dev,
    };

    /// <summary>
    /// What is neither iOS nor Android is reported as EDITOR, a desktop build included.
    /// </summary>
    private static string GetOs() => OperatingSystem.IsIOS() ? "IOS" : OperatingSystem.IsAndroid() ? "ANDROID" : "EDITOR";
}
