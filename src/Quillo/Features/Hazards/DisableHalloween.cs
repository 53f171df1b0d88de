using Quillo.Shared.Config;
using Quillo.Engine;

namespace Quillo.Features.Hazards;

/// <summary>Objects that are there only in the game's Halloween period, switched when it wakes.</summary>
public sealed class DisableHalloween : Behaviour
{
    public List<SceneObject?> _objs = new();

    /// <summary>Whether it is Halloween now; the game configuration's period unless set.</summary>
    public Func<bool> isHalloween = static () => SCRGameConfig.Instance?.halloweenDisable?.IsHalloween ?? false;

    protected override void Awake()
    {
        foreach (var o in _objs)
            o?.SetActive(isHalloween());
    }
}
