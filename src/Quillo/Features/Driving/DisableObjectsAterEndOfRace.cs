using Quillo.Engine;
using Quillo.Game;

namespace Quillo.Features.Driving;

/// <summary>Marks track objects to switch off (or destroy) when the finish screens start.</summary>
public sealed class DisableObjectsAterEndOfRace : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    public List<SceneObject> _gameObjects = new();
    public bool _destroy;
    public float _delay = 2f;

    public List<SceneObject> Objs => _gameObjects;

    protected override void Start()
    {
        var backEnd = Game.Contexts.backEnd;
        if (_destroy)
        {
            if (!backEnd.hasDestroyObjectsAterEndOfRace)
            {
                backEnd.ReplaceDestroyObjectsAterEndOfRace(_delay);
                // A record reused from the pool may still hold another scene's objects.
                backEnd.destroyObjectsAterEndOfRace.GetListOfGameObjects().Clear();
            }
            backEnd.destroyObjectsAterEndOfRace.AddGameObjects(_gameObjects);
            return;
        }
        if (!backEnd.hasDisableObjectsAterEndOfRace)
        {
            backEnd.ReplaceDisableObjectsAterEndOfRace(_delay);
            backEnd.disableObjectsAterEndOfRace.GetListOfGameObjects().Clear();
        }
        backEnd.disableObjectsAterEndOfRace.AddGameObjects(_gameObjects);
    }
}
