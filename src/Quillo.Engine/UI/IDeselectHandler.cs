namespace Quillo.Engine.UI;

/// <summary>Called when the control stops being the selected one.</summary>
public interface IDeselectHandler
{
    void OnDeselect(BaseEventData eventData);
}
