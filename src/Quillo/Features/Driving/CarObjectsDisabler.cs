using Quillo.Engine;

namespace Quillo.Features.Driving;

/// <summary>Objects of a car model that the race does not show (garage-only decoration); the player-car creation hides them.</summary>
public sealed class CarObjectsDisabler : Behaviour
{
    public List<SceneObject?> objects = new();

    public void DisableObjects()
    {
        foreach (var item in objects)
            item?.SetActive(false);
    }
}
