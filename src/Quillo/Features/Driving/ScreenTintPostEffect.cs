using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Rendering;
using GameEngine = Quillo.Engine.Engine;

namespace Quillo.Features.Driving;

/// <summary>
/// A full-screen post effect: while its object is on, the picture is tinted with <see cref="color"/>. Switching it
/// off clears the tint only when it is still its own, so a later effect's tint survives.
/// </summary>
public sealed class ScreenTintPostEffect : Behaviour
{
    public Color color = new(0.55f, 0.75f, 1f, 0.18f);

    private RenderModule? _module;
    private Color _applied;

    public static RenderModule? Screen => GameEngine.CurrentOrNull?.GetModule<RenderModule>();

    protected override void OnEnable()
    {
        _module = Screen;
        _applied = color;
        if (_module != null)
            _module.screenTint = _applied;
    }

    protected override void OnDisable()
    {
        if (_module != null && _module.screenTint.Equals(_applied))
            _module.screenTint = Color.clear;
        _module = null;
    }
}
