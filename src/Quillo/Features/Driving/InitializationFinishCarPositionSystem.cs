/*
 * Stores the given transform in the game context once, when the systems are initialised, for other
 * code to read from there; a null one is passed on unchanged.
 */
using Quillo.Ecs;
using Quillo.Engine;

namespace Quillo.Features.Driving;

/// <summary>Records where the display car stands in the finish scene.</summary>
public sealed class InitializationFinishCarPositionSystem : IInitializeSystem
{
    private readonly GameContext _game;
    private readonly Transform? _finishObject;

    public InitializationFinishCarPositionSystem(Contexts contexts, Transform? finishObject)
    {
        _game = contexts.game;
        _finishObject = finishObject;
    }

    public void Initialize() => _game.ReplaceFinishCarPosition(_finishObject);
}
