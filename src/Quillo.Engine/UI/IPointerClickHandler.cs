namespace Quillo.Engine.UI;

/// <summary>Called when the button goes down and comes up over the same handler.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
