using Quillo.Shared.Config;
using Quillo.Engine;
using Quillo.Game;

namespace Quillo.Features.Hazards;

/// <summary>Objects that are there only in the game's Halloween period, switched when it wakes.</summary>
public sealed class DisableHalloween : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    public List<SceneObject?> _objs = new();

    /// <summary>Whether it is Halloween now; the game configuration's period unless set.</summary>
    public Func<bool> isHalloween;

    public DisableHalloween() => isHalloween = () => SCRGameConfig.Of(Game)?.halloweenDisable?.IsHalloween ?? false;

    protected override void Awake()
    {
        foreach (var o in _objs)
            o?.SetActive(isHalloween());
    }
}
