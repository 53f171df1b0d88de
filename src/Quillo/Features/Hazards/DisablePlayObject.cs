using Quillo.Engine;
using Quillo.Engine.UI;

namespace Quillo.Features.Hazards;

/// <summary>Switches off the interface image on its own object each time the object is shown.</summary>
public sealed class DisablePlayObject : Behaviour
{
    protected override void OnEnable()
    {
        if (GetComponent<Image>() is { } image)
            image.enabled = false;
    }
}
