namespace Engine.Rendering;

/// <summary>Something drawn over the world. The list's view is in canvas units when it is called.</summary>
public interface IOverlay
{
    void Draw(DrawList list);
}
