/*
 * Registers the systems that drive rammers and rocketeers, handle boosters, time the waves and
 * pick the player's rocket target. They pass work to each other through components in the
 * contexts.
 */
using Quillo.Shared.Config;
using Quillo.Shared.Core.Entities;
using Quillo.Shared.Core.Pending;
using Quillo.Ecs;
using Quillo.Engine;
using Quillo.Engine.Rendering.VirtualCameras;
using Quillo.Features.Arena;
using Quillo.Shared.Rules.Boosters;
using Quillo.Shared.Track;
using Quillo.Features.Driving;
using Quillo.Shared.Core;
using Quillo.Shared.Core.Features;
using Quillo.Game;

namespace Quillo.Features.Arena;

/// <summary>The arena enemies' behaviour and wave timers; frozen with the gameplay.</summary>
public sealed class ArenaPlayFeature : FeatureBase
{
    public ArenaPlayFeature(Contexts contexts, QuilloGame game, EntitySaveLoader saveLoader, SCRArenaConfig? cnf, Transform[] starts) : base("ArenaPlayFeature", saveLoader)
    {
        // Hands a rammer over to the attack system by swapping its running flag for the attack
        // flag, once its squared distance lies between 2450 and 4900, about 49.5 to 70 metres.
        Add(new ArenaRamsterRunningSystem(contexts));
        Add(new ArenaRamsterAttackSystem(contexts));
        Add(new ArenaRocketeerSystem(contexts));
        Add(new ArenaRocketeerRunningSystem(contexts));
        Add(new ArenaRocketeerAttackSystem(contexts));
        Add(new BoostersTakingSystem(contexts));
        Add(new RecoverArenaBoostersSystem(contexts));
        Add(new TimeCheckWaveSystem(contexts, cnf));
        Add(new ArenaPlayerTargetSearchSystem(contexts, game));
    }
}
