using Quillo.Engine;
using Quillo.Game;

namespace Quillo.Features.Driving;

/// <summary>Marks finish decorations to switch on when the finish screens start after a win.</summary>
public sealed class EnableObjectsAfterEndOfRace : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    public List<SceneObject>? _enablingObjects = new();

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(List<SceneObject>? enablingObjects)
    {
        _enablingObjects = enablingObjects;
    }

    public float _delay;

    public List<SceneObject>? Objects => _enablingObjects;

    protected override void Start()
    {
        if (_enablingObjects == null || _enablingObjects.Count == 0)
            return;
        var backEnd = Game.Contexts.backEnd;
        if (!backEnd.hasEnableObjectsAfterEndOfRace)
        {
            backEnd.ReplaceEnableObjectsAfterEndOfRace(_delay);
            backEnd.enableObjectsAfterEndOfRace.GetObjects().Clear();
        }
        backEnd.enableObjectsAfterEndOfRace.AddObjects(_enablingObjects);
    }
}
