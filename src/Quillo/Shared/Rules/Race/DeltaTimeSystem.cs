using Quillo.Ecs;
using Quillo.Engine;

namespace Quillo.Shared.Rules.Race;

/// <summary>Publishes the frame's scaled time for systems that read it from the context.</summary>
public sealed class DeltaTimeSystem : IExecuteSystem
{
    private readonly GameContext _game;

    public DeltaTimeSystem(Contexts contexts) => _game = contexts.game;

    public void Execute() => _game.ReplaceTimeDelta(Time.deltaTime);
}
