using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Mathematics;

namespace Quillo.Features.Hazards;

/// <summary>Pulses every registered object's scale in step: up to the largest scale and back, over and over.</summary>
public sealed class ObjectScalerManager : Behaviour
{
    // What this keeps for one run belongs to the running game: each game has its own.
    private static Holder Held => Quillo.Game.QuilloGame.Current.State<Holder>();

    private sealed class Holder
    {
        public ObjectScalerManager? Instance;
    }

    public const string ObjectName = "ObjectScalerManager";

    public Vector3 _maxScale = new(1.2f, 1.2f, 1f);
    /// <summary>Seconds from normal to largest size.</summary>
    public float _scaleTime = 0.55f;

    private readonly List<Transform> _objects = new();
    private bool _isUpdate;
    private float _timer;

    public static ObjectScalerManager Instance
    {
        get
        {
            if (!IsAlive(Held.Instance))
                Held.Instance = new SceneObject(ObjectName).AddComponent<ObjectScalerManager>();
            return Held.Instance!;
        }
    }

    /// <summary>The manager when one is running; none is made for a caller that only leaves.</summary>
    public static ObjectScalerManager? Existing => IsAlive(Held.Instance) ? Held.Instance : null;

    public void Add(Transform obj)
    {
        if (!_objects.Contains(obj))
            _objects.Add(obj);
        _isUpdate = true;
    }

    public void Remove(Transform obj)
    {
        _objects.Remove(obj);
        if (_objects.Count > 0)
            return;
        _isUpdate = false;
        _timer = 0f;
    }

    /// <summary>How far through the pulse the objects are at <paramref name="time"/>: 0 normal, 1 largest.</summary>
    public static float Pulse(float time, float scaleTime)
    {
        var u = Mathf.Repeat(time, 2f * scaleTime);
        return Mathf.Clamp01((scaleTime - MathF.Abs(u - scaleTime)) / scaleTime);
    }

    protected override void Update()
    {
        if (!_isUpdate)
            return;
        var scale = Vector3.One + (_maxScale - Vector3.One) * Pulse(_timer, _scaleTime);
        foreach (var obj in _objects)
            obj.localScale = scale;
        _timer += Time.deltaTime;
    }
}
