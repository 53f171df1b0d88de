using Quillo.Shared.Core;
using Quillo.Engine;
using Quillo.Game;

namespace Quillo.Features.Seasons.Components;

/// <summary>Scene objects switched off, and others switched on, when the scene is loaded for a season race.</summary>
public sealed class SeasonObjectsDeactivator : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    public List<SceneObject?> _deactivationObjects = new();
    public List<SceneObject?> _activationObjects = new();

    protected override void Awake()
    {
        if (!Game.Contexts.global.hasGameSeason)
            return;
        foreach (var item in _deactivationObjects)
        {
            if (IsAlive(item))
                item.SetActive(false);
        }
        foreach (var item in _activationObjects)
        {
            if (IsAlive(item))
                item.SetActive(true);
        }
    }
}
