namespace Quillo.Engine.UI;

/// <summary>Called when the control becomes the selected one.</summary>
public interface ISelectHandler
{
    void OnSelect(BaseEventData eventData);
}
