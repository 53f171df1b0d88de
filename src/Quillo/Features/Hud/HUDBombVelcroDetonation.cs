/*
 * Shows the fuse of a sticky bomb and lets a click request its detonation. Awake hides the widget
 * and wires the button; each bomb update then stores the carrying entity, shows the widget and
 * redraws the fuse, and removal hides it and forgets the entity. Click acts on that stored entity.
 */
using Quillo.Engine;
using Quillo.Engine.Physics;
using Quillo.Engine.UI;
using Quillo.Features.Combat.Ultimates.Bombs;
using BombDirection = Quillo.Features.Combat.Ultimates.Bombs.BombVelcroComponent.Vector3;

namespace Quillo.Features.Hud;

/// <summary>Shown while the player's car carries a sticky bomb: its fuse, and a click sets it off early.</summary>
public sealed class HUDBombVelcroDetonation : Behaviour, IBombVelcroListener, IBombVelcroRemovedListener
{
    public SceneObject? _go;
    public Image? _img;
    public Button? _btn;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(SceneObject? go, Image? img, Button? btn)
    {
        _go = go;
        _img = img;
        _btn = btn;
    }

    public GameEntity? _entity;

    protected override void Awake()
    {
        _btn?.onClick.AddListener(Click);
        _go?.SetActive(false);
    }

    protected override void OnDestroy() => _btn?.onClick.RemoveListener(Click);

    public void OnBombVelcro(GameEntity entity, float currectTime, float needTime, float timeForce, BombDirection direction,
        float bombForce, VelcroBombController? mine, Rigidbody? rigid, Transform? target, GameEntity? targetEntity, int damage, float radius)
    {
        _entity = entity;
        _go?.SetActive(true);
        // The fuse drains as time passes: currectTime 1 of needTime 4 fills 0.75. A needTime of
        // zero gives an empty image instead of a division by zero.
        if (_img != null) _img.fillAmount = needTime > 0f ? 1f - currectTime / needTime : 0f;
    }

    public void OnBombVelcroRemoved(GameEntity entity)
    {
        _go?.SetActive(false);
        _entity = null;
    }

    public void Click()
    {
        // Only flags the entity; a click with none stored, or one already destroyed, does nothing.
        if (_entity is { isEnabled: true }) _entity.isBombVelcroDetonation = true;
    }
}
