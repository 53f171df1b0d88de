using Quillo.Shared.Records.Global;
using Quillo.Engine;
using Quillo.Game;

namespace Quillo.Features.Driving;

/// <summary>Listens for game-state changes on behalf of the player's engine; the entity it owns goes with it.</summary>
public sealed class SoundCarEngine : Behaviour, IAnyGameStateListener
{
    private QuilloGame Game => QuilloGame.Of(this);

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(GlobalContext? global)
    {
        this.global = global;
    }

    public GlobalContext? global;

    private GlobalEntity? _globalEntity;

    protected override void Start()
    {
        _globalEntity = (global ?? Game.Contexts.global).CreateEntity();
        _globalEntity.AddAnyGameStateListener(this);
    }

    public void OnAnyGameState(GlobalEntity entity, GameStateComponent.eGameState state, GameStateComponent.eGameState prevState)
    {
    }

    /// <summary>The death sound of the engine; nothing plays yet.</summary>
    public void SoundDead()
    {
    }

    protected override void OnDestroy()
    {
        _globalEntity?.Destroy();
        _globalEntity = null;
    }
}
