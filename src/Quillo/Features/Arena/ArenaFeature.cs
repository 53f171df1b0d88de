/*
 * Registers the systems that place cars, track waves and prepare enemy navigation in an arena. It
 * holds no logic itself: the fight's configuration goes only to ArenaSetEnemiesSystem and the
 * start transforms only to SetArenaStarts, while the systems share their state through the
 * contexts.
 */
using Quillo.Shared.Config;
using Quillo.Shared.Core.Entities;
using Quillo.Ecs;
using Quillo.Engine;
using Quillo.Engine.Rendering.VirtualCameras;
using Quillo.Features.Rivals;
using Quillo.Features.Arena;
using Quillo.Shared.Track;
using Quillo.Features.Driving;
using Quillo.Shared.Core;
using Quillo.Shared.Core.Features;
using Quillo.Game;

namespace Quillo.Features.Arena;

/// <summary>Arena set-up and wave bookkeeping; keeps running during a pause.</summary>
public sealed class ArenaFeature : FeatureBase
{
    public ArenaFeature(Contexts contexts, QuilloGame game, EntitySaveLoader saveLoader, SCRArenaConfig? cnf, Transform[] starts) : base("ArenaFeature", saveLoader)
    {
        Add(new ArenaWaveSystem(contexts));
        Add(new SetArenaStarts(contexts, starts));
        Add(new ArenaSetEnemiesSystem(contexts, game, cnf));
        Add(new EnemiesToPlayerDirectionSystem(contexts));
        Add(new SetPlayerStartArena(contexts));
        Add(new CheckWaveSystem(contexts));
        // Marks rammers and rocketeers, the tags that the behaviour systems of ArenaPlayFeature
        // select by.
        Add(new ArenaEnemiesTypes(contexts));
        Add(new ArenaRamsterSystem(contexts));
        Add(new CalculateNavMeshSystem(contexts));
        Add(new ArenaAIChoosePositionSystem(contexts, game));
    }
}
