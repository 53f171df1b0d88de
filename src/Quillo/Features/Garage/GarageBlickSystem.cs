using Quillo.Shared.Config;
using Quillo.Ecs;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Rendering;
using Quillo.Game;

namespace Quillo.Features.Garage;

/// <summary>
/// Flashes the emission of each material handed to it: from the emission it has towards the animation settings'
/// flash colour over their time, eased by their curve (a curve that rises and falls back makes the flash), and the
/// emission switched off again at the end. The request goes at once; the flash runs on by itself.
/// </summary>
public sealed class GarageBlickSystem : IExecuteSystem
{
    private readonly QuilloGame _game;
    private sealed class Flash
    {
        public Material material = null!;
        public Color start;
        public float elapsed;
    }

    private readonly List<Flash> _running = new();
    private readonly IGroup<GarageEntity> _requests;
    private readonly List<GarageEntity> _buffer = new(EntityBuffers.Capacity);

    public GarageBlickSystem(Contexts contexts, QuilloGame game)
    {
        _requests = contexts.garage.GetGroup(GarageMatcher.BodyKitUpAnim);
        _game = game;
    }

    public int Running => _running.Count;

    public void Execute()
    {
        foreach (var entity in _requests.GetEntities(_buffer))
        {
            if (entity.bodyKitUpAnim.material is { } material)
            {
                material.EnableKeyword(Material.EmissionKeyword);
                _running.Add(new Flash { material = material, start = material.emissionColor });
            }
            entity.Destroy();
        }
        if (_running.Count == 0)
            return;
        var blick = SCRAnimationSettings.Of(_game)?.blickUpgrade;
        var time = blick is { time: > 0f } ? blick.time : 0.6f;
        var colour = blick?.color ?? Color.white;
        for (var i = _running.Count - 1; i >= 0; i--)
        {
            var flash = _running[i];
            flash.elapsed += Time.deltaTime;
            var t = Math.Clamp(flash.elapsed / time, 0f, 1f);
            var k = blick?.ease?.Evaluate(t) ?? t;
            flash.material.emissionColor = Color.LerpUnclamped(flash.start, colour, k);
            if (t >= 1f)
            {
                flash.material.DisableKeyword(Material.EmissionKeyword);
                _running.RemoveAt(i);
            }
        }
    }
}
