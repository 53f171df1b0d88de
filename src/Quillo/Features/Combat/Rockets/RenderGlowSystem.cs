using Quillo.Ecs;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Rendering;

namespace Quillo.Features.Combat.Rockets;

/// <summary>
/// The glow round the rival the player's rockets aim at: every rival car is given its glow (off) when it joins the
/// race, and a glow switched on lights the car's surfaces with a rim of its colour, brightest at the edges, until
/// it is switched off again. Whatever rim a material had before comes back when the glow goes out.
/// </summary>
public sealed class RenderGlowSystem : IExecuteSystem
{
    /// <summary>How tightly the rim hugs the car's outline (higher is thinner).</summary>
    public const float RimContrast = 1.6f;

    /// <summary>The colour a rival glows in while the player's rockets aim at it.</summary>
    public static readonly Color TargetColor = new(1f, 0.22f, 0.12f, 1f);

    private readonly IGroup<GameEntity> _unlit;
    private readonly IGroup<GameEntity> _glows;
    private readonly List<GameEntity> _buffer = new();
    // Room for the rims of the cars lit at once (the target and the one going out), made with the race.
    private readonly Dictionary<Material, (bool On, Color Color, float Contrast)> _before = new(64);
    private readonly HashSet<GameEntity> _lit = new(8);

    public RenderGlowSystem(Contexts contexts)
    {
        _unlit = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Vehicle, GameMatcher.EnemyVehicle).NoneOf(GameMatcher.RenderGlow));
        _glows = contexts.game.GetGroup(GameMatcher.RenderGlow);
    }

    /// <summary>
    /// Gives a rival its glow, switched off. The car's own material copies the glow lights are made now, with their
    /// rim settings written, so lighting it in the middle of a fight makes no garbage. The rivals' builder calls it
    /// as each car is made, at the level's load; a car that joins any other way gets it on the next frame of play.
    /// </summary>
    public static void Join(GameEntity car)
    {
        if (car.hasRenderGlow || !car.hasVehicle || car.vehicle.controller is not { } controller) return;
        var renderers = controller.gameObject.GetComponentsInChildren<MeshRenderer>(true);
        foreach (var renderer in renderers)
            foreach (var material in renderer.materials)
                Ready(material);
        // The car's mark of what may glow, in which colour, for whom.
        var marker = controller.gameObject.GetComponent<Quillo.Platform.Effects.GlowObject>()
            ?? controller.gameObject.AddComponent<Quillo.Platform.Effects.GlowObject>();
        marker.renderers = [.. renderers];
        marker._entity = car;
        marker.color = TargetColor;
        car.AddRenderGlow(1f, marker.color, renderers, false);
    }

    public void Execute()
    {
        foreach (var car in _unlit.GetEntities(_buffer))
            Join(car);
        foreach (var entity in _glows.GetEntities(_buffer))
        {
            var glow = entity.renderGlow;
            var on = glow.needToRender && entity.isEnabled && !entity.isDead;
            if (on == _lit.Contains(entity)) continue;
            if (on) _lit.Add(entity);
            else _lit.Remove(entity);
            Light(glow, on);
        }
        // A car gone from the race takes its glow with it.
        _lit.RemoveWhere(static e => !e.isEnabled || !e.hasRenderGlow);
    }

    // Writes the rim settings a material shows unlit, so that the first glow only changes values already held.
    private static void Ready(Material material)
    {
        material.SetColor(Material.OutlineColorProperty, material.GetColor(Material.OutlineColorProperty, Color.white));
        material.SetFloat(Material.OutlineContrastProperty, material.GetFloat(Material.OutlineContrastProperty, 2f));
        if (material.IsKeywordEnabled(Material.OutlineKeyword)) return;
        material.EnableKeyword(Material.OutlineKeyword);
        material.DisableKeyword(Material.OutlineKeyword);
    }

    private void Light(Quillo.Ecs.Game.RenderGlow glow, bool on)
    {
        foreach (var renderer in glow.renderers ?? [])
        {
            if (renderer is not MeshRenderer mesh || !Quillo.Engine.EngineObject.IsAlive(mesh)) continue;
            foreach (var material in mesh.materials)
            {
                if (on)
                {
                    if (!_before.ContainsKey(material))
                        _before[material] = (material.IsKeywordEnabled(Material.OutlineKeyword),
                            material.GetColor(Material.OutlineColorProperty, Color.white), material.GetFloat(Material.OutlineContrastProperty, 2f));
                    material.EnableKeyword(Material.OutlineKeyword);
                    material.SetColor(Material.OutlineColorProperty, glow.color);
                    material.SetFloat(Material.OutlineContrastProperty, RimContrast);
                }
                else if (_before.Remove(material, out var was))
                {
                    if (was.On) material.EnableKeyword(Material.OutlineKeyword);
                    else material.DisableKeyword(Material.OutlineKeyword);
                    material.SetColor(Material.OutlineColorProperty, was.Color);
                    material.SetFloat(Material.OutlineContrastProperty, was.Contrast);
                }
            }
        }
    }
}
