namespace Quillo.Engine.UI;

/// <summary>What every UI event carries: the event system, and whether a handler has used the event up.</summary>
public class BaseEventData
{
    internal BaseEventData(EventSystem system) => eventSystem = system;

    public EventSystem eventSystem { get; }

    public bool used { get; private set; }

    public void Use() => used = true;

    internal void Reset() => used = false;

    public SceneObject? selectedObject => eventSystem.currentSelectedGameObject;
}
