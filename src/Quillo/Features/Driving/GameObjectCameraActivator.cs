/*
 * Walks a list of camera and window pairs on each update and switches a camera object only when
 * its active state differs from its window's.
 */
using Quillo.Engine;

namespace Quillo.Features.Driving;

/// <summary>Mirrors each window's visibility onto its camera object, every frame.</summary>
public sealed class GameObjectCameraActivator : Behaviour
{
    public List<CameraObjectItem> items = new();

    protected override void Update()
    {
        foreach (var item in items)
        {
            // A pair missing either object is skipped, and the rest still run.
            if (item.cameraObject == null || item.windowObject == null)
                continue;
            if (item.cameraObject.activeSelf != item.windowObject.activeInHierarchy)
                item.cameraObject.SetActive(item.windowObject.activeSelf);
        }
    }
}
