namespace Tarvex.Config;

/// <summary>The id that the host keeps for this device.</summary>
public sealed class TarvexUuidProviderImpl : ITarvexUuidProvider
{
    public string GetTarvexUuid() => Device.Id;
}
