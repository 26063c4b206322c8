namespace Engine.Headless;

public partial class Driver
{
    /// <summary>Writes the window, as it would look now, to a PNG file. <see cref="Viewport.Resize"/> sets its size.</summary>
    public void Screenshot(string path)
    {
        Snapshot.Save(path);
        ThrowOnFailure();
    }
}
