using System.Numerics;
using Quillo.Shared.Records.Game;
using Quillo.Engine;
using Quillo.Game;

namespace Quillo.Shared.Rules.Boosters;

/// <summary>
/// A booster pick-up lying on the track. It registers itself as a Game entity when it first runs; a car that comes
/// within its radius takes it (it hides and is marked used) until a timer or the player's next lap puts it back.
/// </summary>
public class BoosterController : Behaviour, IEnableObject
{
    private QuilloGame Game => QuilloGame.Of(this);

    /// <summary>What the pick-up gives.</summary>
    public BoosterComponent.eTypeBooster _type;

    /// <summary>How much it gives: coins, health points, rockets, a share of the nitro tank, seconds or rage.</summary>
    public float _value;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(BoosterComponent.eTypeBooster type, float @value)
    {
        _type = type;
        _value = @value;
    }

    /// <summary>Pick-up radius in metres.</summary>
    public float _radius = 4f;

    public float SqrRadius;

    /// <summary>True from the moment a car takes it until it is put back.</summary>
    public bool Used;

    public Vector3 _startLocalPosition;

    /// <summary>Where the pick-up registers; the game's own contexts unless a scene or test gives others.</summary>
    public global::Contexts? contexts;

    public BoosterComponent.eTypeBooster Type => _type;

    public float Value => _value;

    public bool Active
    {
        get => gameObject.activeSelf;
        set => gameObject.SetActive(value);
    }

    // Registered on the first frame rather than while the level is being built, so that building a level touches no
    // race state.
    protected override void Start()
    {
        var all = contexts ?? Game.Contexts;
        var global = all.global;
        if (global.hasSuperLevel)
        {
            var level = global.superLevel;
            if (!level.IsNeedAllBooster || (_type == BoosterComponent.eTypeBooster.Health && !level.IsNeedHealBooster))
            {
                if (transform.parent != null)
                    transform.parent.gameObject.SetActive(false);
                return;
            }
        }
        _startLocalPosition = transform.localPosition;
        SqrRadius = _radius * _radius;
        var registered = all.game.CreateEntity();
        registered.AddBoosterObject(this);
        // The timer that brings it back once taken takes a record made now, with the level, not in the race.
        registered.GetComponentPool(GameComponentsLookup.TimerEnableObject).Push(new TimerEnableObjectComponent());
    }

    /// <summary>Shows the pick-up again, free to be taken.</summary>
    public virtual void EnableObject()
    {
        Active = true;
        Used = false;
    }

    /// <summary>How many frames after it was taken the pick-up is put back on its spot.</summary>
    public const uint PutBackFrames = 2;

    // Made with the pick-up: taking it schedules this, not a routine of its own, so a pick-up taken allocates nothing.
    private readonly Action _putBack;

    public BoosterController() => _putBack = PutBack;

    /// <summary>
    /// Puts the pick-up back where it lay, <see cref="PutBackFrames"/> frames from now (a magnet may have pulled it off
    /// its spot), on a frame timer of <paramref name="game"/>.
    /// </summary>
    public void ResetPosition(GameContext game) => game.CreateEntity().AddFrameThread(PutBackFrames, _putBack);

    private void PutBack()
    {
        if (IsAlive(this))
            transform.localPosition = _startLocalPosition;
    }
}
