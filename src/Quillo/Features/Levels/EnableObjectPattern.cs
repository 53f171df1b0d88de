using Quillo.Shared;
using Quillo.Shared.Rules;
using Quillo.Shared.Rules.Generation;
using Quillo.Engine;

namespace Quillo.Features.Levels;

/// <summary>Switches its objects on when the layout it belongs to starts.</summary>
public class EnableObjectPattern : Behaviour
{
    public List<SceneObject?> _objects = new();

    public List<SceneObject?> Objects => _objects;

    protected override void Start()
    {
        foreach (var item in _objects)
            if (IsAlive(item))
                item.SetActive(true);
    }
}
