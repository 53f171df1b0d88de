/*
 * Turns a trigger volume into a single scripted attack. When a body on the Player layer enters,
 * the player's car entity is looked up, the closest rival that is not dead is chosen, a launcher
 * is added from a blueprint if it has none, and the rocket is fired. An entry that finds no
 * player, rival or launcher leaves the gate armed for the next one.
 */
using System.Numerics;
using Quillo.Shared.Core.Entities;
using Quillo.Ecs;
using Quillo.Engine;
using Quillo.Engine.Physics;
using Quillo.Features.Combat.EnemyRockets;
using Quillo.Game;

namespace Quillo.Features.Tutorial;

/// <summary>
/// A gate on the tutorial track: the player driving through makes the nearest rival fire one rocket at them, once.
/// The rival's launch is what opens the shield lesson.
/// </summary>
public sealed class TutorialRivalShot : Behaviour
{
    /// <summary>The launcher a rival is given when it has none of its own.</summary>
    public const string LauncherBlueprint = "Blueprints/Enemy/AI_Tutorial_Rocket_Launcher";

    private QuilloGame Game => QuilloGame.Of(this);

    /// <summary>
    /// Used in place of the running game's contexts when set.
    /// </summary>
    public Contexts? contexts;

    private bool _fired;

    protected override void OnTriggerEnter(Collider other)
    {
        // The layer is read from the rigidbody's object, not from the collider that touched the
        // gate; a collider without a body is ignored.
        if (_fired || other.attachedRigidbody is not { } body || body.gameObject.layer != LayerMask.NameToLayer("Player"))
            return;
        var game = (contexts ?? Game.Contexts).game;
        var player = game.GetGroup(GameMatcher.AllOf(GameMatcher.Player, GameMatcher.Vehicle, GameMatcher.GameObj)).GetSingleEntity();
        if (player == null)
            return;
        var rival = NearestRival(game, player.gameObj.goTransform!.position);
        if (rival == null)
        {
            Debug.LogWarning("TutorialRivalShot: no rival to fire at the player");
            return;
        }
        if (!rival.hasRocketLauncher)
        {
            var text = Resources.LoadText(LauncherBlueprint)?.text;
            if (text == null)
            {
                Debug.LogError("TutorialRivalShot: the launcher \"" + LauncherBlueprint + "\" is missing");
                return;
            }
            EntitySaveLoader.Instance.AddComponentsFromJson(rival, text);
            if (!rival.hasRocketLauncher)
                return;
        }
        _fired = true;
        EnemyLaunch.Fire(rival, player);
    }

    private static GameEntity? NearestRival(GameContext game, Vector3 from)
    {
        GameEntity? nearest = null;
        // Squared distances order cars as true distances do: 3 and 4 units compare as 9 and 16. On
        // a tie the earlier car stays.
        var best = float.MaxValue;
        var rivals = game.GetGroup(GameMatcher.AllOf(GameMatcher.Vehicle, GameMatcher.GameObj).NoneOf(GameMatcher.Player, GameMatcher.Dead));
        foreach (var car in rivals.GetEntities(new List<GameEntity>()))
        {
            var d = Vector3.DistanceSquared(car.gameObj.goTransform!.position, from);
            if (d < best)
            {
                best = d;
                nearest = car;
            }
        }
        return nearest;
    }
}
