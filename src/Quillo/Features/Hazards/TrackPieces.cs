using System.Numerics;
using Quillo.Shared.Core.Pools;
using Quillo.Engine;
using Quillo.Engine.Animation;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Physics;
using Quillo.Engine.Rendering;
using Quillo.Engine.Rendering.ArtKit;
using Quillo.Engine.Tweening;
using Quillo.Shared.Rules.Generation;
using Quillo.Features.Hazards;
using Quillo.Features.Driving;
using Quillo.Progress;
using Quillo.Features.Effects;

namespace Quillo.Features.Hazards;

/// <summary>
/// The roadside pieces a level places beside its hazards: a barricade to smash, a spiked ramming block, a shock
/// barrier, a tyre wall and a pallet stack that topple when touched, a fuel drum that bursts, rings to collect, a
/// swinging hammer over a lane, a boom gate that lifts for the player, a flag at the grid, a volcano that shells
/// the road while the player is near it and a target gantry over the road that rockets flying through smash.
/// </summary>
public static class TrackPieces
{
    public const string Barricade = "Barricade";
    public const string RamBlock = "RamBlock";
    public const string ShockBarrier = "ShockBarrier";
    public const string TyreWall = "TyreWall";
    public const string PalletStack = "PalletStack";
    public const string FuelDrum = "FuelDrum";
    public const string Ring = "Ring";
    public const string Hammer = "Hammer";
    public const string BoomGate = "BoomGate";
    public const string Flag = "Flag";
    public const string Volcano = "Volcano";
    public const string SandTrap = "SandTrap";
    public const string RocketTarget = "RocketTarget";

    public static readonly string[] Kinds =
        { Barricade, RamBlock, ShockBarrier, TyreWall, PalletStack, FuelDrum, Ring, Hammer, BoomGate, Flag, Volcano, SandTrap, RocketTarget };

    /// <summary>
    /// The target gantry's boards: one rocket smashes them. What they drop for the player, how soon they blow, how far
    /// either side of the road's middle its posts stand, and the opening over the road where a rocket hits them (the
    /// cars pass under it).
    /// </summary>
    public const float RocketTargetHealth = 60f;
    public const int RocketTargetHealthDrop = 20;
    public const float RocketTargetNitroDrop = 0.5f;
    public const float RocketTargetBlastDelay = 0.1f;
    public const float RocketTargetSpan = 10.8f;
    public const float RocketTargetBottom = 3f;
    public const float RocketTargetTop = 12f;

    /// <summary>The share of its speed a car keeps as it ploughs into a sand trap.</summary>
    public const float SandTrapKeep = 0.7f;

    /// <summary>A barricade's health: any ram breaks it at once.</summary>
    public const float BarricadeHealth = 40f;
    /// <summary>What a smashed barricade drops for the car that smashed it.</summary>
    public const int BarricadeHealthDrop = 20;
    public const float BarricadeNitroDrop = 0.3f;
    /// <summary>Seconds from the smash to the barricade's blast.</summary>
    public const float BarricadeBlastDelay = 0.1f;

    /// <summary>The share of a car's own ram that the spiked block gives back to it.</summary>
    public const float RamBlockShare = 0.3f;

    /// <summary>Points a car loses each time it touches the shock barrier.</summary>
    public const int ShockDamage = 30;

    /// <summary>Points a car loses to one swing of the hammer, the swing's length, and how near the player starts one.</summary>
    public const int HammerDamage = 80;
    public const float HammerSwing = 2.4f;
    public const float HammerReach = 45f;
    /// <summary>Degrees either side of hanging straight down; it rests at this angle, clear of the cars.</summary>
    public const float HammerArc = 80f;
    /// <summary>Height of the hammer's pivot over the road, and how far either side of it the gantry's posts stand.</summary>
    public const float HammerPivot = 7f;
    public const float HammerSpan = 10.8f;

    /// <summary>How near the player lifts the boom gate, and how long the lift takes.</summary>
    public const float BoomReach = 120f;
    public const float BoomLift = 1.5f;
    public const float BoomLength = 7f;

    /// <summary>How far from the player the grid flag still waves.</summary>
    public const float FlagDrawDistance = 250f;

    /// <summary>How far the flag reaches from its pole's foot: sideways (the cloth) and up (the pole's top).</summary>
    public static readonly Vector2 FlagReach = new(2.4f, 7.2f);

    /// <summary>How long a fuel drum's burst shows before it is gone.</summary>
    public const float DrumBurst = 0.4f;

    /// <summary>The volcano's guns: its blueprint and the crater points its shells leave from.</summary>
    public const string VolcanoBlueprint = "Blueprints/Level/LevelVolcano";
    public const float VolcanoHeight = 34f;

    private static readonly Color Lava = Rgb.Hex(0xFF5A1F);
    private static readonly Color Basalt = Rgb.Hex(0x5E4B44);
    private static readonly Color Concrete = Rgb.Hex(0xB9B6AE);
    private static readonly Color Shock = Rgb.Hex(0x7FE3FF);

    public static bool Builds(string kind) => Array.IndexOf(Kinds, kind) >= 0;

    /// <summary>
    /// Pieces that the hazard culling must leave alone: a collected ring, a burst drum or the boom gate (which hides
    /// itself when the player is far) must not be switched back on by it.
    /// </summary>
    public static bool KeepsItsOwnShowing(string kind) => kind is Ring or FuelDrum or BoomGate;

    /// <summary>
    /// What the hazard culling switches off far from the player: the whole piece, but of a volcano only its guns
    /// (the mountain stays in sight; it fires only while the player is near).
    /// </summary>
    public static Transform CulledPart(string kind, SceneObject root) =>
        kind == Volcano && root.transform.Find("Volcano/Guns") is { } guns ? guns : root.transform;

    public static void Build(string kind, SceneObject root)
    {
        switch (kind)
        {
            case Barricade: BuildBarricade(root); break;
            case RamBlock: BuildRamBlock(root); break;
            case ShockBarrier: BuildShockBarrier(root); break;
            case TyreWall: BuildTyreWall(root); break;
            case PalletStack: BuildPalletStack(root); break;
            case FuelDrum: BuildFuelDrum(root); break;
            case Ring: BuildRing(root); break;
            case Hammer: BuildHammer(root); break;
            case BoomGate: BuildBoomGate(root); break;
            case Flag: BuildFlag(root); break;
            case Volcano: BuildVolcano(root); break;
            case SandTrap: BuildSandTrap(root); break;
            case RocketTarget: BuildRocketTarget(root); break;
        }
    }

    /// <summary>
    /// Striped planks across two trestles: a car that rams it smashes it (it fights like an enemy with a little
    /// health), it blows apart a moment later and drops health and nitro for the player.
    /// </summary>
    private static void BuildBarricade(SceneObject root)
    {
        // Built switched off, so the enemy it becomes is made from the values below, not the defaults.
        var o = Part(root, "Barricade");
        o.SetActive(false);
        var builder = new MeshBuilder();
        for (var i = 0; i < 5; i++)
            builder.Box(new Vector3(-2f + i, 1.1f, 0f), new Vector3(1f, 0.45f, 0.15f), i % 2 == 0 ? Palette.Negative : Palette.RoadLine);
        foreach (var x in new[] { -2.1f, 2.1f })
        {
            builder.Box(new Vector3(x, 0.6f, 0f), new Vector3(0.15f, 1.2f, 0.9f), Palette.Wood);
        }
        Mesh(o, builder.ToMesh("Barricade"), new Material("Barricade"));
        var box = o.AddComponent<BoxCollider>();
        box.center = new Vector3(0f, 0.8f, 0f);
        box.size = new Vector3(5f, 1.6f, 0.9f);
        StaticEnemy(o.AddComponent<CONEnemyStaticCollision>(), 1f, BarricadeHealth, BarricadeBlastDelay, BarricadeHealthDrop, BarricadeNitroDrop);
        o.SetActive(true);
    }

    /// <summary>
    /// A gantry across the road hung with a wide board of bullseyes, high over the cars. A rocket flying through the
    /// opening (one fired along the road, or one on its way to a rival beyond) smashes the board: it blows apart a
    /// moment later and drops health and nitro for the player, and the bare frame stays. The rocket flies on.
    /// </summary>
    private static void BuildRocketTarget(SceneObject root)
    {
        var frame = new MeshBuilder();
        var postHeight = RocketTargetTop + 0.5f;
        foreach (var x in new[] { -RocketTargetSpan, RocketTargetSpan })
            frame.Box(new Vector3(x, postHeight * 0.5f, 0f), new Vector3(0.5f, postHeight, 0.5f), Palette.Trim);
        frame.Box(new Vector3(0f, postHeight + 0.2f, 0f), new Vector3(2f * RocketTargetSpan + 0.5f, 0.4f, 0.6f), Palette.Accent);
        Mesh(root, frame.ToMesh("Target gantry"), new Material("Target gantry"));

        // Built switched off, so the enemy it becomes is made from the values below, not the defaults.
        var o = Part(root, "Target");
        o.SetActive(false);
        var board = new MeshBuilder();
        var middle = (RocketTargetBottom + RocketTargetTop) * 0.5f + 0.5f;
        var height = RocketTargetTop - RocketTargetBottom - 2f;
        board.Box(new Vector3(0f, middle, 0f), new Vector3(2f * RocketTargetSpan - 0.6f, height, 0.2f), Palette.RoadLine);
        // Hangers from the beam to the board's top edge.
        foreach (var x in new[] { -7f, 0f, 7f })
            board.Box(new Vector3(x, (postHeight + middle + height * 0.5f) * 0.5f, 0f), new Vector3(0.1f, postHeight - middle - height * 0.5f, 0.1f), Palette.Trim);
        // Bullseyes on both faces: each ring a disc a little thicker than the one around it, so each shows.
        foreach (var (x, size) in new[] { (0f, 1f), (-6.6f, 0.7f), (6.6f, 0.7f) })
        {
            var rings = new[] { 2.9f, 2.1f, 1.3f, 0.55f };
            for (var i = 0; i < rings.Length; i++)
            {
                var colour = i % 2 == 0 ? Palette.Negative : Palette.RoadLine;
                board.Cylinder(Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(x, middle, 0f),
                    rings[i] * size, 0.26f + 0.06f * i, 24, colour, colour);
            }
        }
        Mesh(o, board.ToMesh("Target board"), new Material("Target board"));
        Trigger(o, new Vector3(2f * RocketTargetSpan - 0.5f, RocketTargetTop - RocketTargetBottom, 3f),
            new Vector3(0f, (RocketTargetBottom + RocketTargetTop) * 0.5f, 0f));
        StaticEnemy(o.AddComponent<CONEnemyStaticRocket>(), middle, RocketTargetHealth, RocketTargetBlastDelay, RocketTargetHealthDrop, RocketTargetNitroDrop);
        o.SetActive(true);
    }

    // A roadside piece that can be wrecked: its health, the blast that goes off a moment after, and the health and
    // nitro it drops for the player.
    private static void StaticEnemy(CONEnemyStaticBase enemy, float blastHeight, float health, float blastDelay, int healthDrop, float nitroDrop)
    {
        var blast = Part(enemy.gameObject, "Blast");
        blast.transform.localPosition = new Vector3(0f, blastHeight, 0f);
        var generator = blast.AddComponent<GenerationEventInPool>();
        generator.TypeOnPool = PoolTypes.eTypePool.Boom_Enemy;
        generator.StartFromManager = true;
        enemy.Setup(health, blastDelay);
        enemy._generation.Add(generator);
        var drop = enemy.gameObject.AddComponent<CONDeadReward>();
        drop.Setup(healthDrop, nitroDrop);
        enemy._allExecutes.Add(drop);
    }

    /// <summary>A concrete block with steel spikes at the road's edge: a car that hits it is rammed back.</summary>
    private static void BuildRamBlock(SceneObject root)
    {
        var o = Part(root, "RamBlock");
        o.tag = "RockHit";
        var builder = new MeshBuilder();
        builder.Box(new Vector3(0f, 0.7f, 0f), new Vector3(3f, 1.4f, 1.4f), Concrete);
        for (var i = 0; i < 4; i++)
        {
            builder.Cone(Matrix4x4.CreateRotationX(-MathF.PI / 2f) * Matrix4x4.CreateTranslation(-1.1f + i * 0.75f, 0.8f, -0.7f),
                0.18f, 0f, 0.7f, 6, Palette.Hub, Palette.Hub);
        }
        Mesh(o, builder.ToMesh("Ram block"), new Material("Ram block"));
        var box = o.AddComponent<BoxCollider>();
        box.center = new Vector3(0f, 0.7f, 0f);
        box.size = new Vector3(3f, 1.4f, 1.4f);
        o.AddComponent<CONEnemyStaticRam>().Setup(RamBlockShare);
    }

    /// <summary>A low steel barrier with a glowing wire: a car that touches it gets a shock.</summary>
    private static void BuildShockBarrier(SceneObject root)
    {
        var o = Part(root, "ShockBarrier");
        o.tag = "MetalHit";
        var builder = new MeshBuilder();
        builder.Box(new Vector3(0f, 0.45f, 0f), new Vector3(6f, 0.9f, 0.4f), Palette.Trim);
        foreach (var x in new[] { -2.8f, 0f, 2.8f })
            builder.Box(new Vector3(x, 0.75f, 0f), new Vector3(0.2f, 1.5f, 0.5f), Palette.Hub);
        Mesh(o, builder.ToMesh("Shock barrier"), new Material("Shock barrier"));
        Mesh(o, Primitives.Box(new Vector3(5.8f, 0.08f, 0.08f)),
            new Material(Shock, "Shock wire") { lit = false, emissionColor = Shock }, new Vector3(0f, 1.3f, 0f));
        var box = o.AddComponent<BoxCollider>();
        box.center = new Vector3(0f, 0.7f, 0f);
        box.size = new Vector3(6f, 1.4f, 0.5f);
        var shock = o.AddComponent<DamageCollisionTrigger>();
        shock.Setup(ShockDamage, onlyOnEnter: true);
    }

    // A car bouncing a light piece off its nose, or standing a wheel on it, would send it off at twice the car's
    // speed, out of the race; a knocked tyre or crate tumbles no faster than a car cruises.
    private const float LoosePieceTopSpeed = 30f;

    /// <summary>A wall of stacked tyres that stands still until a car touches it, then tumbles.</summary>
    private static void BuildTyreWall(SceneObject root)
    {
        var topple = Trigger(root, new Vector3(5.2f, 2.6f, 1.8f), new Vector3(0f, 1.3f, 0f)).gameObject.AddComponent<StaticToDynamic>();
        var tyre = new MeshBuilder();
        tyre.Cylinder(Matrix4x4.CreateTranslation(0f, 0.225f, 0f), 0.55f, 0.45f, 12, Palette.Tyre, Palette.Trim);
        var mesh = tyre.ToMesh("Tyre");
        var material = new Material("Tyre wall");
        for (var row = 0; row < 3; row++)
        {
            for (var i = 0; i < 4 - row; i++)
            {
                var piece = Part(root, "Tyre_" + row + "_" + i);
                piece.layer = VehicleLayers.Obs;
                piece.transform.localPosition = new Vector3(-1.65f + i * 1.1f + row * 0.55f, row * 0.46f, 0f);
                Mesh(piece, mesh, material);
                var solid = piece.AddComponent<BoxCollider>();
                solid.center = new Vector3(0f, 0.225f, 0f);
                solid.size = new Vector3(1.1f, 0.45f, 1.1f);
                var body = piece.AddComponent<Rigidbody>();
                body.mass = 12f;
                body.isKinematic = true;
                body.maxLinearVelocity = LoosePieceTopSpeed;
                body.collisionDetectionMode = CollisionDetectionMode.Continuous;
                topple.objects.Add(body);
            }
        }
        // Switched off far behind the player, a knocked-down wall is stacked again for the next lap.
        root.AddComponent<RigidbodyResetPositions>().Setup(topple.objects.ToArray());
    }

    /// <summary>Crates stacked on a pallet: held in place until the first car drives in, then left to fall.</summary>
    private static void BuildPalletStack(SceneObject root)
    {
        // The trigger wakes once its bodies are in, so it reads their starting state.
        var volume = Part(root, "Volume");
        volume.SetActive(false);
        var change = Trigger(volume, new Vector3(3.4f, 3.2f, 3f), new Vector3(0f, 1.6f, 0f)).gameObject.AddComponent<TRGRigidbodyChangeState>();
        var wood = new Material(Palette.Wood, "Pallet");
        Mesh(root, Primitives.Box(new Vector3(2.6f, 0.2f, 2.2f)), wood, new Vector3(0f, 0.1f, 0f));
        var crate = Primitives.Box(new Vector3(1.1f, 1.1f, 1.1f));
        var places = new[] { new Vector3(-0.6f, 0.75f, -0.5f), new Vector3(0.6f, 0.75f, -0.5f), new Vector3(0f, 0.75f, 0.55f),
            new Vector3(0f, 1.85f, 0f) };
        for (var i = 0; i < places.Length; i++)
        {
            var piece = Part(root, "Crate_" + i);
            piece.layer = VehicleLayers.Obs;
            piece.transform.localPosition = places[i];
            Mesh(piece, crate, wood);
            piece.AddComponent<BoxCollider>().size = new Vector3(1.1f, 1.1f, 1.1f);
            var body = piece.AddComponent<Rigidbody>();
            body.mass = 10f;
            body.isKinematic = true;
            body.maxLinearVelocity = LoosePieceTopSpeed;
            body.collisionDetectionMode = CollisionDetectionMode.Continuous;
            change._physics.Add(body);
        }
        volume.SetActive(true);
        // Switched off far behind the player, a knocked-over stack stands again for the next lap.
        root.AddComponent<RigidbodyResetPositions>().Setup(change._physics.ToArray());
    }

    /// <summary>A red fuel drum: a car that touches it sets it off; it swells, blows and is gone.</summary>
    private static void BuildFuelDrum(SceneObject root)
    {
        var o = Part(root, "Drum");
        var builder = new MeshBuilder();
        builder.Cylinder(Matrix4x4.CreateTranslation(0f, 0.6f, 0f), 0.45f, 1.2f, 12, Palette.Barrel, Palette.Trim);
        builder.Box(new Vector3(0f, 0.8f, 0.46f), new Vector3(0.5f, 0.35f, 0.02f), Palette.Accent);
        var model = Mesh(o, builder.ToMesh("Fuel drum"), new Material("Fuel drum"));
        var trigger = Trigger(o, new Vector3(1.4f, 1.6f, 1.4f), new Vector3(0f, 0.8f, 0f));
        var blast = Part(o, "Blast");
        blast.transform.localPosition = new Vector3(0f, 0.8f, 0f);
        var generator = blast.AddComponent<GenerationEventInPool>();
        generator.TypeOnPool = PoolTypes.eTypePool.Boom_Enemy;
        generator.StartFromManager = true;

        var animator = o.AddComponent<Animator>();
        var controller = new AnimatorController("Fuel drum");
        controller.AddParameter("Burst", AnimatorControllerParameterType.Trigger);
        var standing = controller.AddState("Standing");
        var burst = controller.AddState("Burst", new AnimationClip("Burst", DrumBurst)
            .AddTween(0f, DrumBurst, s => model.transform.localScale = s, Vector3.One, new Vector3(1.5f, 0.3f, 1.5f), Ease.InQuad));
        var gone = controller.AddState("Gone");
        // Once the burst is over the drum is hidden.
        burst.AddStateMachineBehaviour(new ANMObjectExisStateDeactive());
        controller.defaultState = standing;
        controller.AddTransition(standing, burst).AddCondition(AnimatorConditionMode.If, 0f, "Burst");
        controller.AddTransition(burst, gone).WithExitTime();
        animator.runtimeAnimatorController = controller;

        var fuse = trigger.gameObject.AddComponent<GameTriggerController>();
        fuse.Setup(() =>
        {
            generator.GenerRequest();
            animator.SetTrigger("Burst");
        }, byCollider: true);
    }

    /// <summary>A golden hoop standing over a lane: the player collects it by driving through.</summary>
    private static void BuildRing(SceneObject root)
    {
        const int segments = 14;
        const float radius = 1.3f;
        var builder = new MeshBuilder();
        for (var i = 0; i < segments; i++)
        {
            var a = i * MathF.Tau / segments;
            builder.Box(Matrix4x4.CreateRotationZ(a) * Matrix4x4.CreateTranslation(MathF.Cos(a + MathF.PI / 2f) * radius,
                1.6f + MathF.Sin(a + MathF.PI / 2f) * radius, 0f), new Vector3(0.62f, 0.16f, 0.16f), Palette.Coin);
        }
        Mesh(root, builder.ToMesh("Ring"), new Material(Palette.Coin, "Ring") { lit = false, emissionColor = Palette.Coin });
        Trigger(root, new Vector3(2.6f, 2.8f, 1f), new Vector3(0f, 1.6f, 0f)).gameObject.AddComponent<TRGCollectObject>();
    }

    /// <summary>
    /// A gantry over the lane with a hammer hanging from it: as the player comes near it swings once across the lane,
    /// hitting each car in its way once and pushing back whatever it meets.
    /// </summary>
    private static void BuildHammer(SceneObject root)
    {
        var frame = new MeshBuilder();
        // The posts stand beyond both road edges; the beam spans the road.
        foreach (var x in new[] { -HammerSpan, HammerSpan })
            frame.Box(new Vector3(x, HammerPivot * 0.5f + 0.25f, 0f), new Vector3(0.4f, HammerPivot + 0.5f, 0.4f), Palette.Trim);
        frame.Box(new Vector3(0f, HammerPivot + 0.3f, 0f), new Vector3(2f * HammerSpan + 0.4f, 0.4f, 0.5f), Palette.Accent);
        Mesh(root, frame.ToMesh("Hammer gantry"), new Material("Hammer gantry"));

        var pivot = Part(root, "Pivot");
        pivot.transform.localPosition = new Vector3(0f, HammerPivot, 0f);
        var arm = new MeshBuilder();
        arm.Box(new Vector3(0f, -2.6f, 0f), new Vector3(0.2f, 5.2f, 0.2f), Palette.Hub);
        Mesh(pivot, arm.ToMesh("Hammer arm"), new Material("Hammer arm"));
        var head = Part(pivot, "Head");
        head.layer = VehicleLayers.Obs;
        head.transform.localPosition = new Vector3(0f, -5.4f, 0f);
        var weight = new MeshBuilder();
        weight.Cylinder(Matrix4x4.CreateRotationZ(MathF.PI / 2f) * Matrix4x4.CreateTranslation(0.9f, 0f, 0f), 0.7f, 1.8f, 12,
            Palette.Trim, Palette.Negative);
        Mesh(head, weight.ToMesh("Hammer head"), new Material("Hammer head"));
        var hit = head.AddComponent<SphereCollider>();
        hit.isTrigger = true;
        hit.radius = 1.2f;
        var body = head.AddComponent<Rigidbody>();
        body.isKinematic = true;
        body.useGravity = false;

        // It rests held up to one side, high over the cars; one swing takes it down across the lane, up to the other
        // side and back.
        var animator = pivot.AddComponent<Animator>();
        var controller = new AnimatorController("Hammer");
        void Swing(float degrees) => pivot.transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * Mathf.Deg2Rad);
        var half = HammerSwing / 2f;
        var clip = new AnimationClip("Swing", HammerSwing, loop: true)
            .AddTween(0f, half, Swing, HammerArc, -HammerArc, Ease.InOutSine)
            .AddTween(half, half, Swing, -HammerArc, HammerArc, Ease.InOutSine);
        controller.defaultState = controller.AddState("Swing", clip);
        animator.runtimeAnimatorController = controller;
        animator.enabled = false;
        Swing(HammerArc);

        var hammer = head.AddComponent<DamageAnimationCollider>();
        hammer.Setup(HammerDamage, animator, HammerReach);
    }

    /// <summary>A striped boom across the road's shoulder that lifts as the player comes near; far away it is not drawn.</summary>
    private static void BuildBoomGate(SceneObject root)
    {
        var o = Part(root, "Gate");
        var post = new MeshBuilder();
        post.Box(new Vector3(0f, 0.7f, 0f), new Vector3(0.6f, 1.4f, 0.6f), Palette.Trim);
        Mesh(o, post.ToMesh("Boom post"), new Material("Boom post"));
        var boom = Part(o, "Boom");
        boom.transform.localPosition = new Vector3(0f, 1.2f, 0f);
        var bar = new MeshBuilder();
        for (var i = 0; i < 7; i++)
            bar.Box(new Vector3(-0.5f - i, 0f, 0f), new Vector3(1f, 0.18f, 0.12f), i % 2 == 0 ? Palette.Negative : Palette.RoadLine);
        Mesh(boom, bar.ToMesh("Boom"), new Material("Boom"));
        var lift = o.AddComponent<MoveRotateTriggerController>();
        // Lifted, the boom stands straight up from its hinge; the gate already stands in its level.
        lift.Setup(boom.transform, boom.transform.position,
            (boom.transform.rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2f)).ToEulerAngles(), BoomLift, BoomReach);
        o.AddComponent<DeactivateObjectController>();
    }

    /// <summary>A flag on a pole beside the grid that waves while the player is near enough to see it.</summary>
    private static void BuildFlag(SceneObject root)
    {
        // The pole stands plumb wherever the grid slopes; the flag waves round it whichever way it faces.
        root.AddComponent<ObjectLeveler>();
        var pole = new MeshBuilder();
        pole.Cylinder(Matrix4x4.CreateTranslation(0f, 3.5f, 0f), 0.08f, 7f, 8, Palette.Hub, Palette.Hub);
        var poleMesh = pole.ToMesh("Flag pole");
        // The pole's box holds the whole flag however it waves, so the pole is in sight whenever any of the cloth is.
        poleMesh.bounds = new Quillo.Engine.Rendering.Bounds(new Vector3(0f, FlagReach.Y * 0.5f, 0f), new Vector3(FlagReach.X * 2f, FlagReach.Y, FlagReach.X * 2f));
        var poleModel = Mesh(root, poleMesh, new Material("Flag pole"));
        var cloth = Part(root, "Cloth");
        cloth.transform.localPosition = new Vector3(0f, 6.2f, 0f);
        var chequer = new MeshBuilder();
        for (var x = 0; x < 4; x++)
        {
            for (var y = 0; y < 3; y++)
            {
                chequer.Box(new Vector3(0.3f + x * 0.55f, -0.3f - y * 0.45f + 0.45f, 0f), new Vector3(0.55f, 0.45f, 0.03f),
                    (x + y) % 2 == 0 ? Palette.Trim : Palette.RoadLine);
            }
        }
        Mesh(cloth, chequer.ToMesh("Flag"), new Material("Flag"));
        var animator = cloth.AddComponent<Animator>();
        var controller = new AnimatorController("Flag");
        void Wave(float degrees) => cloth.transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * Mathf.Deg2Rad);
        controller.defaultState = controller.AddState("Wave", new AnimationClip("Wave", 1.6f, loop: true)
            .AddTween(0f, 0.8f, Wave, -25f, 25f, Ease.InOutSine).AddTween(0.8f, 0.8f, Wave, 25f, -25f, Ease.InOutSine));
        animator.runtimeAnimatorController = controller;
        var cull = cloth.AddComponent<DisableAnimatorPlayerDistance>();
        cull.Setup(animator, FlagDrawDistance);
        // Out of the camera's view the cloth is switched off altogether.
        poleModel.AddComponent<ParrentFrustumCulling>().Setup(cloth);
    }

    /// <summary>A smoking cone with a glowing crater well off the road, whose guns lob shells at the player's road.</summary>
    private static void BuildVolcano(SceneObject root)
    {
        var o = Part(root, "Volcano");
        o.SetActive(false);
        var builder = new MeshBuilder();
        builder.Cone(Matrix4x4.CreateTranslation(0f, VolcanoHeight * 0.5f, 0f), 40f, 9f, VolcanoHeight, 18, Basalt, Palette.Trim);
        Mesh(o, builder.ToMesh("Volcano"), new Material("Volcano"));
        Mesh(o, Primitives.Cylinder(8.5f, 0.6f, 18), new Material(Lava, "Crater") { lit = false, emissionColor = Lava },
            new Vector3(0f, VolcanoHeight, 0f));
        for (var i = 0; i < 3; i++)
        {
            var a = i * MathF.Tau / 3f;
            var source = Part(o, "Vent_" + i);
            source.tag = Quillo.Features.Combat.EnemyRockets.ArtilleryCarSystem.SourceTag;
            source.transform.localPosition = new Vector3(MathF.Cos(a) * 4f, VolcanoHeight + 1f, MathF.Sin(a) * 4f);
        }
        var guns = Part(o, "Guns");
        guns.AddComponent<Quillo.Features.Hazards.LevelVolcanos>().Setup(Resources.LoadText(VolcanoBlueprint));
        o.SetActive(true);
    }

    /// <summary>A drift of loose sand over a lane: a car ploughing into it loses part of its speed at once.</summary>
    private static void BuildSandTrap(SceneObject root)
    {
        var builder = new MeshBuilder();
        builder.Plane(Matrix4x4.CreateTranslation(0f, 0.03f, 0f), 5.5f, 7f, 1, 1, Rgb.Hex(0xC9A066));
        for (var i = 0; i < 7; i++)
            builder.Box(new Vector3(-2.2f + (i % 4) * 1.5f, 0.06f, -2.8f + i * 0.9f), new Vector3(1.4f, 0.12f, 0.5f), Rgb.Hex(0xB58A52));
        Mesh(root, builder.ToMesh("Sand trap"), new Material("Sand trap"));
        var slow = Trigger(root, new Vector3(5.5f, 1.4f, 7f), new Vector3(0f, 0.7f, 0f)).gameObject.AddComponent<TRGSlowmo>();
        slow.Setup(SandTrapKeep, true);
    }

    private static SceneObject Part(SceneObject parent, string name)
    {
        var o = new SceneObject(name);
        o.transform.SetParent(parent.transform, false);
        return o;
    }

    private static SceneObject Mesh(SceneObject host, Mesh mesh, Material material, Vector3 offset = default)
    {
        var visual = Part(host, "Model");
        visual.transform.localPosition = offset;
        visual.AddComponent<MeshFilter>().sharedMesh = mesh;
        visual.AddComponent<MeshRenderer>().sharedMaterial = material;
        return visual;
    }

    private static BoxCollider Trigger(SceneObject root, Vector3 size, Vector3 center)
    {
        var box = root.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = size;
        box.center = center;
        return box;
    }
}
