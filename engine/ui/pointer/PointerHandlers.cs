namespace Engine.UI;

/// <summary>A component that takes pointer events. Its object's rectangle is a hit target.</summary>
public interface IPointerHandler;

public interface IPointerDownHandler : IPointerHandler
{
    void OnPointerDown(PointerEvent e);
}

/// <summary>Hears the end of every press that began on it, wherever the pointer is by then.</summary>
public interface IPointerUpHandler : IPointerHandler
{
    void OnPointerUp(PointerEvent e);
}

public interface IPointerClickHandler : IPointerHandler
{
    void OnPointerClick(PointerEvent e);
}

public interface IPointerEnterHandler : IPointerHandler
{
    void OnPointerEnter(PointerEvent e);
}

public interface IPointerExitHandler : IPointerHandler
{
    void OnPointerExit(PointerEvent e);
}

public interface IBeginDragHandler : IPointerHandler
{
    void OnBeginDrag(PointerEvent e);
}

public interface IDragHandler : IPointerHandler
{
    void OnDrag(PointerEvent e);
}

public interface IEndDragHandler : IPointerHandler
{
    void OnEndDrag(PointerEvent e);
}

public interface IWheelHandler : IPointerHandler
{
    void OnWheel(PointerEvent e);
}
