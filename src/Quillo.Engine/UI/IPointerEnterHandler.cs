namespace Quillo.Engine.UI;

/// <summary>Called when the pointer moves onto the object or a child.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
