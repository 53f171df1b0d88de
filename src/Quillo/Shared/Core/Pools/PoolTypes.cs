/*
 * Tops up the lists a scene stores and serves copies from them through static calls. Start runs
 * GeneratePool, which appends copies to the lists in poolList, then Init, which makes those same
 * lists the working dictionary of the base class. The static methods go through instance, which
 * finds the scene's pool and remembers it for the running game; without a pool they return null or
 * false, or do nothing. Kinds and stored lists meet only by name, so an enum member's text has to
 * equal the stored Name exactly.
 */
using Quillo.Engine;

namespace Quillo.Shared.Core.Pools;

/// <summary>
/// The older pool with its fixed table of kinds: when it starts, each kind's stored template is copied up to the
/// kind's count. Only its kind enumeration is still named elsewhere (see <see cref="PoolExtensions.ToNewType"/>).
/// </summary>
public sealed class PoolTypes : PoolTypesBase
{
    // What this keeps for one run belongs to the running game: each game has its own.
    private static Holder Held => Quillo.Game.QuilloGame.Current.State<Holder>();

    /// <summary>
    /// Kept in the running game's state rather than in a static field, so one game does not pick up
    /// another's pool.
    /// </summary>
    private sealed class Holder
    {
        /// <summary>
        /// Null until instance first finds a pool; it may also hold a destroyed one, which is why
        /// instance checks it with IsAlive.
        /// </summary>
        public PoolTypes? Instance;
    }

    /// <summary>
    /// Has to stay above Initialization: static fields are set in textual order, and rows built
    /// earlier would hold null, on which the loop over types in Copy throws.
    /// </summary>
    private static readonly string[] None = Array.Empty<string>();

    /// <summary>Set on the scene: the stored lists are already the working lists.</summary>
    public bool initialize;

    /// <summary>
    /// Count includes the stored template, so it is one more than the copies GeneratePool adds.
    /// Types are compared with the exact class name in Copy; a misspelt name is not reported, its
    /// component is just absent from the result.
    /// </summary>
    public readonly record struct Row(eTypePool Kind, int Count, string[] Types);

    /// <summary>Kinds, total counts and the component types collected from each copy (by class name).</summary>
    public static readonly Row[] Initialization =
    {
        new(eTypePool.Rocket_1, 10, new[] { "MissileRocket", "TrailRenderer" }),
        new(eTypePool.boom_missile_dcr, 10, None),
        new(eTypePool.Particle_vehicle_collision, 10, None),
        new(eTypePool.Particle_vehicle_ground_collision, 10, None),
        new(eTypePool.Nitro_Booster, 4, None),
        new(eTypePool.boom_vase, 10, None),
        new(eTypePool.Cluster_missile_prefab, 5, new[] { "RigidBody" }),
        new(eTypePool.RocketTrail, 15, new[] { "TrailRenderer" }),
        new(eTypePool.Car_player_obs, 2, None),
        new(eTypePool.Mine, 10, new[] { "RigidBody" }),
        new(eTypePool.boom_box_dcr, 5, None),
        new(eTypePool.PowerShield, 2, new[] { "PowerShieldController", "PowerShieldAnimationController" }),
        new(eTypePool.DamageShield, 5, new[] { "PowerShieldController", "PowerShieldAnimationController" }),
        new(eTypePool.Health_booster, 5, None),
        new(eTypePool.HpDead, 30, None),
        new(eTypePool.NitroDead, 30, None),
        new(eTypePool.Boom_BossEnemy, 3, None),
        new(eTypePool.Boom_Enemy, 5, None),
        new(eTypePool.wheel_sand_dust, 12, new[] { "ParticleSystem" }),
        new(eTypePool.wall_blast, 3, new[] { "ParticleSystem" }),
        new(eTypePool.Boom_ball_obs, 5, None),
        new(eTypePool.Bullet, 20, None),
        new(eTypePool.Ball_Throw, 2, new[] { "RigidBody" }),
        new(eTypePool.BulletTrail, 15, new[] { "TrailRenderer" }),
        new(eTypePool.Following_Effect, 3, new[] { "ParticleSystem" }),
        new(eTypePool.Nitro_Follow_Booster, 3, new[] { "ParticleSystem" }),
        new(eTypePool.SuperNitroEffect, 2, new[] { "ParticleSystem" }),
        new(eTypePool.LightningSuperNitro, 10, new[] { "LineRenderer" }),
        new(eTypePool.Enemy_Small_1_Scrap, 5, None),
        new(eTypePool.Enemy_Medium_2_Scrap, 5, None),
        new(eTypePool.Enemy_Big_3_Scrap, 5, None),
        new(eTypePool.Enemy_Wheel_Small_Scrap, 5, None),
        new(eTypePool.Enemy_Wheel_Medium_Scrap, 5, None),
        new(eTypePool.WarningRocket, 5, None),
        new(eTypePool.Rocket_booster, 5, None),
        new(eTypePool.VelcroBomb, 1, None),
        new(eTypePool.Player_spike, 1, None),
        new(eTypePool.SlowmoBomb, 1, None),
        new(eTypePool.SuperMagnetEffect, 1, None),
        new(eTypePool.SuperVampireEffect, 1, None),
        new(eTypePool.LightningVampireNitro, 5, new[] { "LineRenderer" }),
        new(eTypePool.LightningMagnetEffect, 5, new[] { "LineRenderer" }),
        new(eTypePool.PoisonPlayerDamageEffect, 1, None),
        new(eTypePool.Rocket_Ultimate, 3, new[] { "MissileRocket", "TrailRenderer" }),
        new(eTypePool.RocketTrail_Ultimate, 5, new[] { "TrailRenderer" }),
        new(eTypePool.Boom_slowmo_dcr, 1, new[] { "SlowmoExplosionController" }),
        new(eTypePool.Slow_Trigger, 6, None),
        new(eTypePool.boom_player_dcr, 1, None),
        new(eTypePool.Rocket_Collision_Detection, 1, None),
        new(eTypePool.boom_barrel_explosion, 10, None),
        new(eTypePool.Enemy_PowerShield_obs, 7, new[] { "PowerShieldController", "PowerShieldAnimationController" }),
        new(eTypePool.Rocket_Slow, 7, None),
        new(eTypePool.Rocket_trail_volcano, 15, new[] { "TrailRenderer" }),
        new(eTypePool.Rocket_volcano, 15, None),
        new(eTypePool.Rocket_trail_ice_boss, 15, new[] { "TrailRenderer" }),
        new(eTypePool.Rocket_Ice_boss, 15, None),
        new(eTypePool.Boom_Ice_rocket, 15, None),
        new(eTypePool.Ice_block_car, 7, None),
        new(eTypePool.Boom_Maya_rocket_boss, 15, None),
        new(eTypePool.Rocket_Maya_boss, 15, None),
        new(eTypePool.Rocket_Maya_trail_boss, 15, new[] { "TrailRenderer" }),
        new(eTypePool.Shooting_enemy_marker, 5, None),
        new(eTypePool.VelcroBomb_boom, 2, None),
        new(eTypePool.Rocket_car_b_4, 10, None),
        new(eTypePool.RocketTrail_car_b_4, 10, new[] { "TrailRenderer" }),
        new(eTypePool.Boom_missile_car_b_4, 10, None),
        new(eTypePool.Bullet_boom, 10, None),
        new(eTypePool.car_b_1_ultimate_trail, 15, new[] { "TrailRenderer" }),
        new(eTypePool.car_b_1_ultimate_boom, 10, None),
        new(eTypePool.car_c_3_ultimate_boom, 1, None),
        new(eTypePool.Jet_contrail, 4, new[] { "TrailRenderer" }),
    };

    /// <summary>
    /// Member names serve as dictionary keys through ToString, so renaming one cuts it off from its
    /// stored list and from callers that pass the name as text. The order here differs from that of
    /// Initialization, which is matched by name and not by position.
    /// </summary>
    public enum eTypePool
    {
        /// <summary>
        /// Has no row in Initialization. Inside this enum the name is a kind, while in the table
        /// above a bare None is the empty type list.
        /// </summary>
        None = 0,
        Rocket_1 = 1,
        boom_missile_dcr = 2,
        Particle_vehicle_collision = 3,
        Nitro_Booster = 4,
        Cluster_missile_prefab = 5,
        RocketTrail = 6,
        boom_vase = 7,
        Car_player_obs = 8,
        boom_box_dcr = 9,
        Mine = 10,
        PowerShield = 11,
        Health_booster = 12,
        HpDead = 13,
        NitroDead = 14,
        Boom_Enemy = 15,
        Boom_BossEnemy = 16,
        wheel_sand_dust = 17,
        wall_blast = 18,
        Boom_ball_obs = 19,
        Bullet = 20,
        Ball_Throw = 21,
        BulletTrail = 22,
        Following_Effect = 23,
        Nitro_Follow_Booster = 24,
        SuperNitroEffect = 25,
        LightningSuperNitro = 26,
        Enemy_Small_1_Scrap = 27,
        Enemy_Medium_2_Scrap = 28,
        Enemy_Big_3_Scrap = 29,
        Enemy_Wheel_Small_Scrap = 30,
        Enemy_Wheel_Medium_Scrap = 31,
        DamageShield = 32,
        Particle_vehicle_ground_collision = 33,
        WarningRocket = 34,
        Slow_Trigger = 35,
        /// <summary>
        /// The kinds from 36 to 43 have no row, so GeneratePool adds nothing for them; a list
        /// stored under such a name is still served, and GetObject grows it on demand.
        /// </summary>
        Player_scrapA2 = 36,
        Player_scrapA3 = 37,
        Player_scrapB1 = 38,
        Player_scrapB2 = 39,
        Player_scrapB3 = 40,
        Player_scrapC1 = 41,
        Player_scrapC2 = 42,
        Player_scrapC3 = 43,
        Rocket_booster = 44,
        VelcroBomb = 45,
        Player_spike = 46,
        SlowmoBomb = 47,
        SuperMagnetEffect = 48,
        SuperVampireEffect = 49,
        LightningVampireNitro = 50,
        LightningMagnetEffect = 51,
        PoisonPlayerDamageEffect = 52,
        Rocket_Ultimate = 53,
        RocketTrail_Ultimate = 54,
        Boom_slowmo_dcr = 55,
        boom_player_dcr = 56,
        Rocket_Collision_Detection = 57,
        boom_barrel_explosion = 58,
        Enemy_PowerShield_obs = 59,
        Rocket_Slow = 60,
        Rocket_trail_volcano = 61,
        Rocket_volcano = 62,
        /// <summary>
        /// No row in Initialization either, so only a stored list can supply it.
        /// </summary>
        torch_mesh_fire_dcr = 63,
        Rocket_trail_ice_boss = 64,
        Rocket_Ice_boss = 65,
        Boom_Ice_rocket = 66,
        Ice_block_car = 67,
        Rocket_Maya_boss = 68,
        Rocket_Maya_trail_boss = 69,
        Boom_Maya_rocket_boss = 70,
        /// <summary>
        /// Like 36 to 43, the kinds 71 to 73 have no row and get no copies at the start.
        /// </summary>
        Player_scrapA4 = 71,
        Player_scrapB4 = 72,
        Player_scrapC4 = 73,
        Shooting_enemy_marker = 74,
        VelcroBomb_boom = 75,
        Rocket_car_b_4 = 76,
        RocketTrail_car_b_4 = 77,
        Boom_missile_car_b_4 = 78,
        Bullet_boom = 79,
        car_b_1_ultimate_trail = 80,
        car_b_1_ultimate_boom = 81,
        car_c_3_ultimate_boom = 82,
        Jet_contrail = 83,
    }

    /// <summary>
    /// Searches the scene only when the remembered pool is missing or destroyed, for example after
    /// a scene change. The result is null when the scene has no pool, so callers have to allow for
    /// that.
    /// </summary>
    public static PoolTypes? instance
    {
        get
        {
            // A plain null test would not be enough, since a destroyed object can still be
            // referenced here.
            if (!IsAlive(Held.Instance))
                Held.Instance = FindObjectOfType<PoolTypes>();
            return Held.Instance;
        }
    }

    /// <summary>
    /// Reads the property only for its side effect: the scene search happens now and not at the
    /// first request for a copy.
    /// </summary>
    public static void InitPoolTypes() => _ = instance;

    public static bool HasObject(string name) => instance?.ContainsObject(name) ?? false;

    /// <summary>
    /// Files count copies of source under key. The first copy filed under a new key becomes the
    /// template, so a count of 5 gives four to hand out, and a count of 1 makes the first request
    /// create another.
    /// </summary>
    public static void AddCustomObj(string key, int count, SceneObject source, IReadOnlyList<string> types)
    {
        // Without a pool the source is left untouched and still switched on.
        if (instance is not { } pool)
            return;
        // Also renames source to key and moves it under a new holder, so pass an object that may
        // be changed.
        pool.Add(source, key, count, types);
        // The source is not in the list itself; only its copies are switched off by Copy, so it
        // has to be hidden here.
        source.SetActive(false);
    }

    /// <summary>
    /// Returns the copy still switched off. The caller has to switch it on, or the next request for
    /// that name gets the same copy.
    /// </summary>
    public static PoolObjects? Element(string name) => instance?.GetObject(name);

    /// <summary>
    /// Unlike the overload without a position, this one places the copy and switches it on.
    /// </summary>
    public static PoolObjects? Element(System.Numerics.Vector3 position, string name) => instance?.GetObject(name, position);

    /// <summary>
    /// The kind's text is the key, so Mine looks up "Mine".
    /// </summary>
    public static PoolObjects? Element(System.Numerics.Vector3 position, eTypePool kind) =>
        instance?.GetObject(kind.ToString(), position);

    /// <summary>
    /// Goes through the virtual SpawnAtPoint, so an override of it takes effect here too. The text
    /// has to match the kind of that name.
    /// </summary>
    public static PoolObjects? SetParticleCollision(System.Numerics.Vector3 position) =>
        instance?.SpawnAtPoint("Particle_vehicle_collision", position);

    protected override void Start()
    {
        GeneratePool();
        Init();
    }

    /// <summary>
    /// Changes only poolList; the copies can be requested once Init has put the lists into objects.
    /// </summary>
    private void GeneratePool()
    {
        foreach (var row in Initialization)
        {
            var name = row.Kind.ToString();
            SavePoolSerializedObject? stored = null;
            foreach (var entry in poolList)
            {
                if (entry.Name == name)
                {
                    stored = entry;
                    break;
                }
            }
            // A kind with no stored list, an empty one or a first entry without an object is
            // skipped without a log line.
            if (stored == null || stored.objs.Count == 0 || stored.objs[0].Go is not { } template)
                continue;
            var parent = template.transform.parent;
            // Copies are placed beside their template. One without a parent stays where it is, and
            // its copies go under a new holder below this pool.
            if (parent == null)
            {
                var holder = new SceneObject("_" + name);
                holder.transform.SetParent(transform, false);
                parent = holder.transform;
            }
            // Starts at 1 because the template counts as the first: Rocket_1 with 10 gets nine
            // copies, VelcroBomb with 1 gets none. Copies already stored are not subtracted.
            for (var i = 1; i < row.Count; i++)
            {
                var copy = Copy(template, parent, row.Types, name);
                // Entries that share a name all receive the same copy, whichever of them
                // ReadSerializationObject ends up using.
                foreach (var entry in poolList)
                {
                    if (entry.Name == name)
                        entry.objs.Add(copy);
                }
            }
        }
    }

    private void Init()
    {
        // With the flag set, poolObject and objects keep what they already hold.
        if (initialize)
            return;
        // Sets the parent that Add needs and empties the dictionary, so it has to come before the
        // stored lists are read.
        CreatePool(gameObject);
        ReadSerializationObject();
    }
}
