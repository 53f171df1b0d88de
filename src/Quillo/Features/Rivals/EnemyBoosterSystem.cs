using System.Collections;
using System.Numerics;
using Quillo.Shared.Core.Pools;
using Quillo.Ecs;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Tweening;
using Quillo.Shared.Platform;
using Quillo.Features.Driving;
using GameEngine = Quillo.Engine.Engine;

namespace Quillo.Features.Rivals;

/// <summary>
/// A dead enemy bursts into health and nitro pickups that scatter, then fly to the player; when the first of a
/// kind arrives the player gets the whole reward of that kind once. The pickups only show the transfer.
/// </summary>
public class EnemyBoosterSystem : ReactiveSystem<GameEntity>
{
    public const ETypePoolElement HealthPool = ETypePoolElement.HpDead;
    public const ETypePoolElement NitroPool = ETypePoolElement.NitroDead;
    public const float HealthPerPickup = 10f;
    public const float NitroPerPickup = 0.15f;
    private const float FlightToPlayer = 0.3f;

    private readonly Contexts _contexts;
    private readonly IGroup<GameEntity> _players;

    /// <summary>Source of the scatter; the shared one unless a test or a seeded run gives its own.</summary>
    public SeededRandom random = SeededRandom.Shared;

    public EnemyBoosterSystem(Contexts contexts) : base(contexts.game)
    {
        _contexts = contexts;
        _players = contexts.game.GetGroup(GameMatcher.Player);
        // Made with the race: the first wreck's health and nitro scatters take them up.
        _spareFlights.Push(new Flight(this));
        _spareFlights.Push(new Flight(this));
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AllOf(GameMatcher.Dead, GameMatcher.GameObj, GameMatcher.EnemyReward)
            .NoneOf(GameMatcher.Player).Added());

    protected override bool Filter(GameEntity entity) => true;

    /// <summary>How many pickups show a reward of the kind; none for none.</summary>
    public static int Pickups(float reward, float perPickup) => reward > 0f ? (int)MathF.Ceiling(reward / perPickup) : 0;

    protected override void Execute(List<GameEntity> entities)
    {
        var player = _players.GetSingleEntity();
        if (player == null)
            return;
        foreach (var dead in entities)
        {
            var reward = dead.enemyReward;
            var health = reward.health;
            var nitro = reward.nitro;
            var shortestHealth = Scatter(dead, player, HealthPool, Pickups(health, HealthPerPickup));
            if (!float.IsPositiveInfinity(shortestHealth))
            {
                Tweens.DelayedCall(shortestHealth + FlightToPlayer, () =>
                {
                    _contexts.game.CreateEntity().AddAddHealth(health, player);
                    PlaySound();
                });
            }
            var shortestNitro = Scatter(dead, player, NitroPool, Pickups(nitro, NitroPerPickup));
            if (!float.IsPositiveInfinity(shortestNitro))
                Tweens.DelayedCall(shortestNitro + FlightToPlayer, () => _contexts.game.CreateEntity().AddAddNitro(nitro, player));
            var shortest = MathF.Min(shortestHealth, shortestNitro);
            if (!float.IsPositiveInfinity(shortest))
                Tweens.DelayedCall(shortest + FlightToPlayer, PlaySound);
        }
    }

    private void PlaySound() =>
        _contexts.sound.CreateEntity().AddAudioManager(Audio.Action.BoosterNitroAndHealth,
            Quillo.Shared.Records.Sound.AudioManagerComponent.ETypePlaySound.Play, false, false);

    /// <summary>Scatters <paramref name="count"/> pickups of a pool; the shortest flight time, +∞ when none flew.</summary>
    private float Scatter(GameEntity dead, GameEntity player, ETypePoolElement pool, int count)
    {
        var shortest = float.PositiveInfinity;
        if (count < 1 || !dead.hasGameObj || dead.gameObj.goTransform == null)
            return shortest;
        var from = dead.gameObj.goTransform.position;
        var flight = _spareFlights.Count > 0 ? _spareFlights.Pop() : new Flight(this);
        flight.Begin(player);
        for (var i = 0; i < count; i++)
        {
            if (!PoolEffects.TrySpawn(pool, from, out var element))
                break;
            var time = random.Range(0.3f, 0.9f);
            shortest = MathF.Min(shortest, time);
            var to = from + new Vector3(random.Range(0, 3), random.Range(0, 3), random.Range(-25, 25));
            flight.Add(element.Go, from, to, time);
        }
        if (flight.Count > 0)
            GameEngine.Current.StartCoroutine(flight);
        else
            _spareFlights.Push(flight);
        return shortest;
    }

    // Flights whose pickups have all arrived, taken up again by the next wreck.
    private readonly Stack<Flight> _spareFlights = new(4);

    /// <summary>
    /// The pickups of one scatter, each on its own: straight and even in time out to where it was thrown, then to
    /// where the player is at that moment, and gone on arrival. A move is done on the first frame its time is used
    /// up. One routine carries them all, and the flight is kept for the next wreck.
    /// </summary>
    private sealed class Flight(EnemyBoosterSystem owner) : IEnumerator
    {
        private struct Piece
        {
            public SceneObject Pickup;
            public Vector3 From, To, Thrown;
            public float Duration, Elapsed;
            public bool ToPlayer, Done;
        }

        // Room for a big reward's pickups (a boss's 300 health is 30 of them) from the start.
        private Piece[] _pieces = new Piece[32];
        private GameEntity? _player;
        private bool _begun;

        public int Count { get; private set; }

        public object? Current => null;

        public void Begin(GameEntity player)
        {
            _player = player;
            _begun = false;
            Count = 0;
        }

        public void Add(SceneObject pickup, Vector3 from, Vector3 to, float time)
        {
            if (Count == _pieces.Length)
                Array.Resize(ref _pieces, Count * 2);
            _pieces[Count++] = new Piece { Pickup = pickup, From = from, To = to, Thrown = to, Duration = time };
        }

        public bool MoveNext()
        {
            var resumed = _begun;
            _begun = true;
            var flying = false;
            for (var i = 0; i < Count; i++)
            {
                ref var piece = ref _pieces[i];
                if (piece.Done)
                    continue;
                if (resumed)
                    piece.Elapsed += Time.deltaTime;
                if (Step(ref piece))
                    flying = true;
            }
            if (flying)
                return true;
            for (var i = 0; i < Count; i++)
                _pieces[i].Pickup = null!;
            _player = null;
            Count = 0;
            owner._spareFlights.Push(this);
            return false;
        }

        // One frame of a piece's flight: false once it has arrived (or the player has gone).
        private bool Step(ref Piece piece)
        {
            while (true)
            {
                piece.Pickup.transform.position = piece.From + (piece.To - piece.From) * Mathf.Clamp(piece.Elapsed / piece.Duration, 0f, 1f);
                if (piece.Elapsed < piece.Duration)
                    return true;
                if (piece.ToPlayer)
                {
                    piece.Pickup.SetActive(false);
                    piece.Done = true;
                    return false;
                }
                if (_player is not { hasGameObj: true } player || player.gameObj.goTransform == null)
                {
                    piece.Done = true;
                    return false;
                }
                piece.ToPlayer = true;
                piece.From = piece.Thrown;
                piece.To = player.gameObj.goTransform.position;
                piece.Duration = FlightToPlayer;
                piece.Elapsed = 0f;
            }
        }

        public void Reset() => _begun = false;
    }
}
