namespace Quillo.Engine.UI;

/// <summary>Called when the button comes up after a drag.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
