/*
 * Runs once at initialization: unless a try car, the tutorial or a nonzero level of body kit
 * number 0 stops it, the scene is searched for rage pick-ups and their holders are switched off.
 */
using Quillo.Ecs;
using Quillo.Engine;
using Kind = Quillo.Shared.Records.Game.BoosterComponent.eTypeBooster;
using Quillo.Game;

namespace Quillo.Shared.Rules.Boosters;

/// <summary>Rage pick-ups leave the level when the player's car has no body kit (a try car and the tutorial's car always have their ultimate).</summary>
public sealed class DisableRageBoosterSystem : IInitializeSystem
{
    private readonly GlobalContext _global;
    /// <summary>
    /// Called in Initialize rather than at construction, so the level is read then; with no open
    /// progress it gives 0 and the pick-ups go.
    /// </summary>
    private readonly Func<int> _firstBodyKitLevel;
    private readonly List<BoosterController> _found = new();

    public DisableRageBoosterSystem(Contexts contexts, QuilloGame game) : this(contexts, () => PlayerCarRecord.ChosenFirstBodyKitLevel(game))
    {
    }

    internal DisableRageBoosterSystem(Contexts contexts, Func<int> firstBodyKitLevel)
    {
        _global = contexts.global;
        _firstBodyKitLevel = firstBodyKitLevel;
    }

    public void Initialize()
    {
        if (_global.hasPlayerTryCar || _global.hasTutorial || _firstBodyKitLevel() != 0)
            return;
        EngineObject.FindObjectsOfType(_found, includeInactive: true);
        foreach (var booster in _found)
        {
            if (booster.Type is not (Kind.RageBooster or Kind.AddRage))
                continue;
            // Switching off the parent takes the pick-up down with it, and BoostersTakingSystem
            // skips pick-ups that are inactive in the hierarchy.
            var holder = booster.transform.parent != null ? booster.transform.parent.gameObject : booster.gameObject;
            holder.SetActive(false);
        }
    }
}
