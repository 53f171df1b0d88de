using Quillo.Shared;
using Quillo.Shared.Rules;
using Quillo.Shared.Rules.Generation;
using Quillo.Engine;

namespace Quillo.Features.Levels;

/// <summary>Switches its objects off when the layout it belongs to starts, up to the first missing one.</summary>
public class DisableObjectPattern : Behaviour
{
    public List<SceneObject?> _objects = new();

    public List<SceneObject?> Objects => _objects;

    protected override void Start()
    {
        foreach (var item in _objects)
        {
            if (!IsAlive(item))
                return;
            item.SetActive(false);
        }
    }
}
