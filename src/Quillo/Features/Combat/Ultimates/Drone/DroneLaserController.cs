using System.Numerics;
using Quillo.Shared.Core.Pools;
using Quillo.Shared.Records.Game;
using Quillo.Engine;
using Quillo.Engine.Animation;
using Quillo.Engine.Entities;
using Quillo.Game;


namespace Quillo.Features.Combat.Ultimates.Drone;

/// <summary>The gun drone on a car: its muzzles, animations and trails, and the bolts it fires.</summary>
public class DroneLaserController : Behaviour, IDrone
{
    public const string DeathTrigger = "dron_death";
    public const string PlayTrigger = "Animation_play";

    /// <summary>Speed of a bolt, metres per second.</summary>
    public const float BoltSpeed = 150f;

    public Transform[] _weapons = Array.Empty<Transform>();
    public Animator? _animator;
    public List<SceneObject> _trails = new();
    public DroneLaserAudioController? _audioController;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Transform[] weapons, Animator? animator, DroneLaserAudioController? audioController)
    {
        _weapons = weapons;
        _animator = animator;
        _audioController = audioController;
    }

    private int _index;

    /// <summary>Damage of one bolt, set at launch.</summary>
    public float Damage { get; set; }

    public GameEntity? Drone { get; set; }
    public Transform? Home { get; set; }
    public GameEntity? Owner { get; set; }

    /// <summary>The game the bolts' entities are made in; the shared one unless set.</summary>
    public GameContext? Game { get; set; }

    /// <summary>The muzzle the next bolt leaves from.</summary>
    public int Index => _index;

    protected override void Start()
    {
        var global = QuilloGame.Of(this).Contexts.global;
        if (global.hasGameState && global.gameState.state == Quillo.Shared.Records.Global.GameStateComponent.eGameState.Start)
            DroneDeactivate();
    }

    /// <summary>Hidden; an inactive object's animator does not play.</summary>
    public void DroneDeactivate() => gameObject.SetActive(false);

    public bool Trails
    {
        set
        {
            foreach (var trail in _trails)
                if (trail != null)
                    trail.SetActive(value);
            _audioController?.PlaySound(DroneLaserSound.StartMoving);
        }
    }

    public void DroneActivateAnim()
    {
        _animator?.Rebind();
        gameObject.SetActive(true);
        _animator?.SetTrigger(PlayTrigger);
        _audioController?.PlaySound(DroneLaserSound.Show);
    }

    public void DroneDestroyAnim() => _animator?.SetTrigger(DeathTrigger);

    /// <summary>One bolt from the next muzzle, homing on <paramref name="target"/>.</summary>
    public void TakeShot(Transform target)
    {
        if (!Quillo.Features.Driving.PoolEffects.TrySpawn(ETypePoolElement.DroneLaserBullet, transform.position, out var element))
            return;
        var bolt = element.Go.transform;
        bolt.localPosition = _weapons.Length > 0 && _weapons[_index] != null ? _weapons[_index].position : transform.position;
        bolt.localRotation = Quaternion.Identity;
        var entity = (Game ?? QuilloGame.Of(this).Contexts.game).CreateEntity();
        EntityLinkRegistry.Link(element.Go, entity);
        entity.AddLaserProjectile(bolt, target, BoltSpeed, Damage);
        entity.AddDamageCaster(Owner);
        if (_weapons.Length > 0)
            _index = (_index + 1) % _weapons.Length;
        _audioController?.PlaySound(DroneLaserSound.Shot);
    }

    public void ResetDrone()
    {
        DroneDeactivate();
        Drones.PutHome(transform, Home);
    }
}
