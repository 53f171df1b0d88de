using Quillo.Engine;

namespace Quillo.Shared.Rules.Markers;

/// <summary>A rival's minimap marker that lights its target ring while the rival is the player's target.</summary>
public sealed class MinimapEnemyIconController : Behaviour, IPlayerTargetListener, IPlayerTargetRemovedListener
{
    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(SceneObject? targetMark)
    {
        this.targetMark = targetMark;
    }

    public SceneObject? targetMark;

    public void OnPlayerTarget(GameEntity entity) => targetMark?.SetActive(true);

    public void OnPlayerTargetRemoved(GameEntity entity) => targetMark?.SetActive(false);
}
