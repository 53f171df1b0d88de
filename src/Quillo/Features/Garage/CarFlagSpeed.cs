using Quillo.Engine;
using Quillo.Engine.Rendering;
using Quillo.Features.Driving;

namespace Quillo.Features.Garage;

/// <summary>
/// Tells a flag's materials how fast its car goes ("CAR_SPEED"), by thresholds: the highest threshold reached picks
/// the value, written only when it changes. A flag on no car switches this off.
/// </summary>
public sealed class CarFlagSpeed : Behaviour
{
    public const string SpeedProperty = "CAR_SPEED";

    /// <summary>A value for speeds from <see cref="minSpeed"/> (world units a second) up.</summary>
    public sealed class SpeedItem
    {
        public float minSpeed;
        public float value;
    }

    public List<MeshRenderer?> _meshRenderers = new();
    public List<SpeedItem> _values = new();

    private VehicleController? _car;
    private readonly List<Material> _materials = new();
    private float _previousValue = -1f;

    public float Written => _previousValue;

    protected override void Start()
    {
        foreach (var renderer in _meshRenderers)
            if (renderer != null)
                _materials.AddRange(renderer.materials);
        _car = GetComponentInParent<VehicleController>();
        if (_car == null)
            enabled = false;
    }

    protected override void LateUpdate()
    {
        if (_car == null)
            return;
        var speed = _car.velocity.Length();
        SpeedItem? reached = null;
        foreach (var item in _values)
            if (item.minSpeed <= speed)
                reached = item;
        if (reached == null || reached.value == _previousValue)
            return;
        _previousValue = reached.value;
        foreach (var material in _materials)
            material.SetFloat(SpeedProperty, reached.value);
    }
}
