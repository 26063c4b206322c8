namespace Tarvex.Config;

/// <summary>A source of the device's unique id.</summary>
public interface ITarvexUuidProvider
{
    string GetTarvexUuid();
}
