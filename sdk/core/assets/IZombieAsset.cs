namespace Tarvex.Assets;

/// <summary>A settings asset that is found by its class.</summary>
public interface IZombieAsset
{
    string Name { get; }

    /// <summary>Run by tooling that makes a new asset, never at run time.</summary>
    void OnCreate();

    void OnLoad();

    Task OnLoadAsync(CancellationToken cancellationToken);
}
