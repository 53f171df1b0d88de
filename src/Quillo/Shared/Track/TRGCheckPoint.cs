using Quillo.Engine;
using Quillo.Engine.Entities;
using Quillo.Engine.Physics;
using Quillo.Game;

namespace Quillo.Shared.Track;

/// <summary>
/// A checkpoint gate: each car scores it once per lap, and the time it gives drops on later laps by the level's
/// running reductions, never below zero.
/// </summary>
public sealed class TRGCheckPoint : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    public int _idCheckPoint;
    public float _addTimePoint;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(int idCheckPoint, float addTimePoint)
    {
        _idCheckPoint = idCheckPoint;
        _addTimePoint = addTimePoint;
    }

    public SceneObject? _onTriggerEnterEffect;
    private List<float> _decreaseTimeValues = new();
    private readonly Dictionary<int, List<GameEntity>> _lapCarEntity = new();

    /// <summary>The contexts the gate reports to; the shared ones unless set.</summary>
    public Contexts? contexts;

    public int Id => _idCheckPoint;

    public float Time
    {
        set => _addTimePoint = value;
    }

    /// <summary>Running reductions by lap: entry k applies from lap index k + 1 on.</summary>
    public List<float> DecreaseTimeValues
    {
        set => _decreaseTimeValues = value;
    }

    public float LapPenalty(int lap)
    {
        if (lap == 0)
            return 0f;
        if (lap >= 1 && _decreaseTimeValues.Count >= lap)
            return _decreaseTimeValues[lap - 1];
        return _decreaseTimeValues.Count > 0 ? _decreaseTimeValues[^1] : _addTimePoint;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var body = other.attachedRigidbody;
        if (body == null)
            return;
        if (EntityLinkRegistry.FindEntity(body.gameObject) is GameEntity car)
            Pass(car);
    }

    /// <summary>A car drove through: scores once per car and lap, with the time this lap gives.</summary>
    public void Pass(GameEntity car)
    {
        if (!car.hasCarPosition)
            return;
        var lap = car.carPosition.waypointLap - 1;
        if (!_lapCarEntity.TryGetValue(lap, out var cars))
            _lapCarEntity[lap] = cars = new List<GameEntity>();
        if (cars.Contains(car))
            return;
        cars.Add(car);

        var time = MathF.Max(0f, _addTimePoint - LapPenalty(lap));
        (contexts ?? Game.Contexts).backEnd.CreateEntity().AddVahicleUseCheckPoint(car, time, false);
        if (_onTriggerEnterEffect != null)
        {
            if (_onTriggerEnterEffect.activeSelf)
                _onTriggerEnterEffect.SetActive(false);
            _onTriggerEnterEffect.SetActive(true);
        }
    }
}
