using Quillo.Shared.Config;
using Quillo.Engine;
using Quillo.Game;

namespace Quillo.Features.Hazards;

/// <summary>Shows the Halloween decoration during the Halloween period and the everyday objects otherwise.</summary>
public sealed class HalloweenSwitcher : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    public List<SceneObject?> _halloweenObjects = new();
    public List<SceneObject?> _notHalloweenObject = new();

    /// <summary>Whether it is Halloween now; the game configuration's period unless set.</summary>
    public Func<bool> isHalloween;

    public HalloweenSwitcher() => isHalloween = () => SCRGameConfig.Of(Game)?.halloweenDisable?.IsHalloween ?? false;

    protected override void Awake()
    {
        var h = isHalloween();
        foreach (var o in _halloweenObjects)
            o?.SetActive(h);
        foreach (var o in _notHalloweenObject)
            o?.SetActive(!h);
    }
}
