using System.Collections;
using System.Numerics;
using Quillo.Shared.Core.Pools;
using Quillo.Ecs;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Shared.Platform;
using Quillo.Features.Driving;
using GameEngine = Quillo.Engine.Engine;

namespace Quillo.Features.Rivals;

/// <summary>
/// A dead enemy bursts into health and nitro pickups that scatter, then fly to the player; when the first of a
/// kind arrives the player gets the whole reward of that kind once. The pickups only show the transfer.
/// </summary>
public class EnemyBoosterSystem : ReactiveSystem<GameEntity>, ITearDownSystem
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

    /// <summary>The wrecks whose pickups the pools hold copies for at once: two of the race's biggest rewards.</summary>
    public const int ScattersAtOnce = 2;

    // The most pickups of each kind one of the race's rewards shows, that the pools have been filled for.
    private int _readyHealth, _readyNitro;
    private readonly IGroup<GameEntity> _rewards;
    private readonly GroupChanged<GameEntity> _rewardGiven;

    public EnemyBoosterSystem(Contexts contexts) : base(contexts.game)
    {
        _contexts = contexts;
        _players = contexts.game.GetGroup(GameMatcher.Player);
        // Made with the race: the health and nitro scatters of two wrecks at once take them up.
        for (var i = 0; i < 2 * ScattersAtOnce; i++)
            _spareFlights.Push(new Flight(this));
        // Every reward is known as its rival (or crate) is made, mostly while the race loads: the pools are filled
        // then for two of the biggest at once, so two wrecks together show their pickups from copies made ahead.
        _rewards = contexts.game.GetGroup(GameMatcher.EnemyReward);
        foreach (var rewarded in _rewards.GetEntities(new List<GameEntity>()))
            ReadyPickups(rewarded.enemyReward);
        _rewardGiven = (_, rewarded, _, _) => ReadyPickups(rewarded.enemyReward);
        _rewards.OnEntityAdded += _rewardGiven;
    }

    // The game's group outlives the race: the race's end lets it go.
    public void TearDown() => _rewards.OnEntityAdded -= _rewardGiven;

    private void ReadyPickups(Quillo.Shared.Records.Game.EnemyRewardComponent reward)
    {
        var health = Pickups(reward.health, HealthPerPickup);
        var nitro = Pickups(reward.nitro, NitroPerPickup);
        if (health > _readyHealth && TryLoad(HealthPool, health))
            _readyHealth = health;
        if (nitro > _readyNitro && TryLoad(NitroPool, nitro))
            _readyNitro = nitro;
    }

    // A race without the pickups' pool shows none: the scatter says so when it is first missed.
    private static bool TryLoad(ETypePoolElement pool, int pickups)
    {
        try
        {
            Pool.LoadUpTo(pool.ToString(), pickups * ScattersAtOnce);
            return true;
        }
        catch (PoolException)
        {
            return false;
        }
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
            var health = Scatter(dead, player, Reward.Health, reward.health, Pickups(reward.health, HealthPerPickup));
            var nitro = Scatter(dead, player, Reward.Nitro, reward.nitro, Pickups(reward.nitro, NitroPerPickup));
            // One more sound as the first pickup of either kind arrives.
            if (health != null && (nitro == null || health.RewardDue <= nitro.RewardDue))
                health.Chime = true;
            else if (nitro != null)
                nitro.Chime = true;
        }
    }

    private enum Reward { Health, Nitro }

    private void Give(Reward kind, float amount, GameEntity player)
    {
        if (kind == Reward.Health)
        {
            _contexts.game.CreateEntity().AddAddHealth(amount, player);
            PlaySound();
        }
        else
        {
            _contexts.game.CreateEntity().AddAddNitro(amount, player);
        }
    }

    private void PlaySound() =>
        _contexts.sound.CreateEntity().AddAudioManager(Audio.Action.BoosterNitroAndHealth,
            Quillo.Shared.Records.Sound.AudioManagerComponent.ETypePlaySound.Play, false, false);

    /// <summary>
    /// Scatters <paramref name="count"/> pickups of a kind, whose reward the player gets as the first of them arrives;
    /// null when none flew.
    /// </summary>
    private Flight? Scatter(GameEntity dead, GameEntity player, Reward kind, float amount, int count)
    {
        if (count < 1 || !dead.hasGameObj || dead.gameObj.goTransform == null)
            return null;
        var pool = kind == Reward.Health ? HealthPool : NitroPool;
        var from = dead.gameObj.goTransform.position;
        var flight = _spareFlights.Count > 0 ? _spareFlights.Pop() : new Flight(this);
        var shortest = float.PositiveInfinity;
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
        if (flight.Count == 0)
        {
            _spareFlights.Push(flight);
            return null;
        }
        flight.Promise(kind, amount, shortest + FlightToPlayer);
        GameEngine.Current.StartCoroutine(flight);
        return flight;
    }

    // Flights whose pickups have all arrived, taken up again by the next wreck.
    private readonly Stack<Flight> _spareFlights = new(4);

    /// <summary>
    /// The pickups of one scatter, each on its own: straight and even in time out to where it was thrown, then to
    /// where the player is at that moment, and gone on arrival. A move is done on the first frame its time is used
    /// up. One routine carries them all and the scatter's reward, and the flight is kept for the next wreck.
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
        private Reward _kind;
        private float _amount, _clock;
        private bool _rewarded;

        public int Count { get; private set; }

        /// <summary>Seconds from the wreck's frame to the reward: the flight of the first pickup to reach the player.</summary>
        public float RewardDue { get; private set; }

        /// <summary>Whether the reward comes with the extra sound of the wreck's first pickup home.</summary>
        public bool Chime { get; set; }

        public object? Current => null;

        public void Begin(GameEntity player)
        {
            _player = player;
            _begun = false;
            Count = 0;
            Chime = false;
        }

        /// <summary>
        /// The reward the player gets <paramref name="due"/> seconds on. Its clock counts the wreck's own frame and
        /// every frame after, as a delayed call made in the wreck's frame would.
        /// </summary>
        public void Promise(Reward kind, float amount, float due)
        {
            (_kind, _amount, RewardDue) = (kind, amount, due);
            _clock = 0f;
            _rewarded = false;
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
            if (!_rewarded)
            {
                _clock += Time.deltaTime;
                if (_clock >= RewardDue)
                {
                    _rewarded = true;
                    owner.Give(_kind, _amount, _player!);
                    if (Chime)
                        owner.PlaySound();
                }
            }
            var flying = !_rewarded;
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
