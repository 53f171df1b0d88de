namespace Quillo.Engine.UI;

/// <summary>Called when the pointer moved far enough with the button down to start a drag.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
