using Quillo.Ecs;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Rendering;
using Quillo.Features.Effects;

namespace Quillo.Features.Combat.Rockets;

/// <summary>
/// The glow round the rival the player's rockets aim at: every rival car is given its glow (off) when it joins the
/// race. The race camera carries a glow buffer, written again every frame with the surfaces of every glow switched
/// on; the camera draws them flat in the glow's colour into a half-size picture, blurs it at a quarter size and
/// lays the blur round the car over its picture, so the target shows through what stands before it.
/// </summary>
public sealed class RenderGlowSystem : IInitializeSystem, IExecuteSystem
{
    /// <summary>The colour a rival glows in while the player's rockets aim at it.</summary>
    public static readonly Color TargetColor = new(1f, 0.22f, 0.12f, 1f);

    private readonly IGroup<GameEntity> _unlit;
    private readonly IGroup<GameEntity> _glows;
    private readonly IGroup<GameEntity> _cameras;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public RenderGlowSystem(Contexts contexts)
    {
        _unlit = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Vehicle, GameMatcher.EnemyVehicle).NoneOf(GameMatcher.RenderGlow));
        _glows = contexts.game.GetGroup(GameMatcher.RenderGlow);
        _cameras = contexts.game.GetGroup(GameMatcher.Camera);
    }

    /// <summary>The buffer the glowing surfaces are written into, set on the race camera.</summary>
    public GlowBuffer Buffer { get; } = new("Glow Buffer");

    /// <summary>
    /// The camera the buffer is set on: the race's camera; until the race has it (it waits for the player's car), the
    /// level's main camera, which the race's camera will be, so the glow is made ready as the level is first drawn.
    /// </summary>
    public Camera? AttachedTo { get; private set; }

    public void Initialize() => Attach();

    private void Attach()
    {
        Camera? wanted = null;
        foreach (var entity in _cameras.GetEntities(_buffer))
        {
            if (entity.camera.camera is not { } camera || !Quillo.Engine.EngineObject.IsAlive(camera)) continue;
            wanted = camera;
            break;
        }
        if (wanted == null && Camera.main is { } main && Quillo.Engine.EngineObject.IsAlive(main)) wanted = main;
        if (ReferenceEquals(wanted, AttachedTo) && (wanted == null || ReferenceEquals(wanted.glowBuffer, Buffer))) return;
        if (AttachedTo is { } held && Quillo.Engine.EngineObject.IsAlive(held) && ReferenceEquals(held.glowBuffer, Buffer))
            held.glowBuffer = null;
        if (wanted != null) wanted.glowBuffer = Buffer;
        AttachedTo = wanted;
    }

    /// <summary>
    /// Gives a rival its glow, switched off, and the car its mark of what may glow. The rivals' builder calls it as
    /// each car is made, at the level's load; a car that joins any other way gets it on the next frame of play.
    /// </summary>
    public static void Join(GameEntity car)
    {
        if (car.hasRenderGlow || !car.hasVehicle || car.vehicle.controller is not { } controller) return;
        var renderers = controller.gameObject.GetComponentsInChildren<MeshRenderer>(true);
        // The car's mark of what may glow, in which colour, for whom.
        var marker = controller.gameObject.GetComponent<Quillo.Features.Effects.GlowObject>()
            ?? controller.gameObject.AddComponent<Quillo.Features.Effects.GlowObject>();
        marker.Setup(car, [.. renderers], TargetColor);
        car.AddRenderGlow(1f, marker.color, renderers, false);
    }

    public void Execute()
    {
        foreach (var car in _unlit.GetEntities(_buffer))
            Join(car);
        Attach();
        Buffer.Clear();
        foreach (var entity in _glows.GetEntities(_buffer))
        {
            var glow = entity.renderGlow;
            if (!glow.needToRender || !entity.isEnabled || entity.isDead) continue;
            foreach (var renderer in glow.renderers ?? [])
                if (renderer != null && Quillo.Engine.EngineObject.IsAlive(renderer))
                    Buffer.DrawRenderer(renderer, glow.color);
        }
    }
}
