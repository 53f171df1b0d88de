using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Rendering;
using GameEngine = Quillo.Engine.Engine;

namespace Quillo.Features.Effects;

/// <summary>
/// A full-screen look blended in by <see cref="weight"/> (0 off, 1 full): the picture is tinted with
/// <see cref="color"/>, its opacity scaled by the weight. At weight 0 the tint is cleared when it is still this one's.
/// </summary>
public sealed class PostEffectVolume : Behaviour
{
    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Color color)
    {
        this.color = color;
    }

    public Color color = new(0.35f, 0.55f, 1f, 0.3f);
    private float _weight;
    private Color _applied = Color.clear;

    public float weight
    {
        get => _weight;
        set
        {
            _weight = Math.Clamp(value, 0f, 1f);
            Apply();
        }
    }

    protected override void OnDisable()
    {
        var screen = Screen;
        if (screen != null && screen.screenTint.Equals(_applied))
            screen.screenTint = Color.clear;
        _applied = Color.clear;
    }

    private static RenderModule? Screen => GameEngine.CurrentOrNull?.GetModule<RenderModule>();

    private void Apply()
    {
        var screen = Screen;
        if (screen == null)
            return;
        if (_weight <= 0f)
        {
            if (screen.screenTint.Equals(_applied))
                screen.screenTint = Color.clear;
            _applied = Color.clear;
            return;
        }
        _applied = color.WithAlpha(color.a * _weight);
        screen.screenTint = _applied;
    }
}
