using Quillo.Shared.Config;
using Quillo.Engine;

namespace Quillo.Features.Hazards;

/// <summary>Shows the Halloween decoration during the Halloween period and the everyday objects otherwise.</summary>
public sealed class HalloweenSwitcher : Behaviour
{
    public List<SceneObject?> _halloweenObjects = new();
    public List<SceneObject?> _notHalloweenObject = new();

    /// <summary>Whether it is Halloween now; the game configuration's period unless set.</summary>
    public Func<bool> isHalloween = static () => SCRGameConfig.Instance?.halloweenDisable?.IsHalloween ?? false;

    protected override void Awake()
    {
        var h = isHalloween();
        foreach (var o in _halloweenObjects)
            o?.SetActive(h);
        foreach (var o in _notHalloweenObject)
            o?.SetActive(!h);
    }
}
