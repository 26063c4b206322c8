using Tarvex.Analytics.EventLogging.Shared.Define;

namespace Tarvex.Analytics.EventLogging.Client.Storage;

/// <summary>Turns an event into the bytes of a queue file, and back.</summary>
public interface IGameEventDataSerializable
{
    Task<byte[]> Serialize(GameEventLogData data);

    Task<GameEventLogData> Deserialize(byte[] bytes);
}
