using Quillo.Engine;
using Quillo.Engine.Animation;


namespace Quillo.Features.Combat.Ultimates.Drone;

/// <summary>The ice drone on a car: its animations, the trails of its dive, and how it goes back onto its anchor.</summary>
public class DroneFreezerController : Behaviour, IDrone
{
    public const string Spawn1 = "Spawn1";
    public const string Spawn2 = "Spawn2";
    public const string Takeoff1 = "Ready1";
    public const string Takeoff2 = "Ready2";

    public Animator? _animator;
    public List<SceneObject> _trails = new();
    public DroneFreezerAudioController? _audioController;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Animator? animator, DroneFreezerAudioController? audioController)
    {
        _animator = animator;
        _audioController = audioController;
    }

    public GameEntity? Drone { get; set; }
    public Transform? Home { get; set; }
    public GameEntity? Owner { get; set; }

    public bool Trails
    {
        set
        {
            foreach (var trail in _trails)
                if (trail != null)
                    trail.SetActive(value);
        }
    }

    public void PlaySpawnAnim()
    {
        gameObject.SetActive(true);
        _animator?.SetTrigger(Spawn1);
        _animator?.SetTrigger(Spawn2);
    }

    public void PlayTakeoffAnim()
    {
        _animator?.SetTrigger(Takeoff1);
        _animator?.SetTrigger(Takeoff2);
    }

    /// <summary>Hidden; an inactive object's animator does not play.</summary>
    public void Deactivate() => gameObject.SetActive(false);

    public void ResetDrone()
    {
        Deactivate();
        Drones.PutHome(transform, Home);
    }
}
