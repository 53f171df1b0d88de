using Quillo.Engine;
using Quillo.Engine.Rendering;

namespace Quillo.Features.Effects;

/// <summary>A line through a list of transforms, redrawn after each frame's movement.</summary>
public sealed class TransformLineRenderer : Behaviour
{
    public List<Transform?> _objs = new();
    public LineRenderer? _lineRenderer;

    protected override void LateUpdate()
    {
        if (_lineRenderer == null || _objs == null)
            return;
        _lineRenderer.positionCount = _objs.Count;
        if (_objs.Count < 2)
            return;
        for (var i = 0; i < _objs.Count; i++)
        {
            // A transform that is gone leaves its point where it was.
            if (EngineObject.IsAlive(_objs[i]))
                _lineRenderer.SetPosition(i, _objs[i]!.position);
        }
    }
}
