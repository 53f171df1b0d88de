using Quillo.Engine;
using Quillo.Engine.Entities;
using Quillo.Engine.Rendering;

namespace Quillo.Features.Combat.Poison;

/// <summary>Shows a poison car's trailing cloud while its cloud phase runs.</summary>
public class PoisonCarActivator : Behaviour, IEnemyPoisonActivationListener, IEnemyPoisonActivationRemovedListener
{
    /// <summary>The car's entity is linked a little after the model wakes.</summary>
    private const int FramesBeforeRegistering = 2;

    public ParticleSystem? _go;

    private int _framesLeft = -1;

    public bool IsRegistered { get; private set; }

    protected override void Start()
    {
        Show(false);
        _framesLeft = FramesBeforeRegistering;
    }

    protected override void Update()
    {
        if (_framesLeft < 0)
            return;
        if (_framesLeft-- > 0)
            return;
        if (EntityLinkRegistry.FindEntity(gameObject) is not GameEntity entity)
        {
            Debug.Log("entity not found");
            return;
        }
        entity.AddEnemyPoisonActivationListener(this);
        entity.AddEnemyPoisonActivationRemovedListener(this);
        IsRegistered = true;
        // A cloud phase that began while the model was waking is shown at once, not from the next phase on.
        Show(entity.isEnemyPoisonActivation);
    }

    public void OnEnemyPoisonActivation(GameEntity entity) => Show(true);

    public void OnEnemyPoisonActivationRemoved(GameEntity entity) => Show(false);

    private void Show(bool on)
    {
        if (_go == null)
            return;
        _go.gameObject.SetActive(on);
        _go.emissionEnabled = on;
    }
}
