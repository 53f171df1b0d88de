namespace Quillo.Engine.UI;

/// <summary>Called when the selected control is confirmed (gamepad A, Enter).</summary>
public interface ISubmitHandler
{
    void OnSubmit(BaseEventData eventData);
}
