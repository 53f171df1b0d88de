using Quillo.Engine;

namespace Quillo.Features.Combat.Ultimates.Fire;

/// <summary>A burning patch of ground flames, each a little bigger or smaller; it goes off with its last flame.</summary>
public class FireArea : Behaviour
{
    public List<Flame> _flames = new();

    private int _burning;

    public void Lay(float damagePerSecond, float duration, float flameLife, GameEntity? caster)
    {
        _burning = 0;
        foreach (var flame in _flames)
        {
            flame.OnExtinguished -= OnFlameOut;
            flame.ScaleMultiplier = Quillo.Engine.Mathematics.SeededRandom.Shared.Range(0.75f, 1.25f);
            flame.Init(damagePerSecond, duration, flameLife, caster);
            flame.OnExtinguished += OnFlameOut;
            _burning++;
        }
    }

    private void OnFlameOut(Flame flame)
    {
        flame.OnExtinguished -= OnFlameOut;
        if (--_burning <= 0)
            gameObject.SetActive(false);
    }
}
