/*
 * Shows and hides the swap drone's visuals as its callers ask. The target's mark is a new copy
 * each time and is destroyed when hidden, while the own car's mark and the swap effect are made on
 * first use, then only switched on and off. Making either of those needs an Owner with a scene
 * object. Awake starts with the flying effects and the line off, and ResetDrone returns to that
 * state and puts the drone home.
 */
using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Animation;
using Quillo.Engine.Rendering;


namespace Quillo.Features.Combat.Ultimates.Drone;

/// <summary>
/// The swap drone on a car: the marks it puts on its target and on its own car, the line it draws to the target on
/// its way, the swap's flash, and how it goes back onto its anchor.
/// </summary>
public class DroneTeleportController : Behaviour, IDrone
{
    /// <summary>
    /// Both triggers go to the animator on the own car's mark, so that animator has to define these
    /// names.
    /// </summary>
    public const string ReadyTrigger = "Ready";
    public const string TeleportTrigger = "Teleport";

    public SceneObject? _teleportationMarkTemplate;
    public SceneObject? _teleportationPlayerMarkTemplate;
    /// <summary>
    /// This is a template despite its name: ShowPlayerMark copies it and takes the animator from
    /// the copy.
    /// </summary>
    public SceneObject? _teleportationMarkPlayerAnimator;
    public SceneObject? _teleportationEffectTemplate;
    public LineRenderer? _lineRenderer;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(SceneObject? teleportationMarkTemplate, SceneObject? teleportationPlayerMarkTemplate,
        SceneObject? teleportationMarkPlayerAnimator, SceneObject? teleportationEffectTemplate,
        LineRenderer? lineRenderer)
    {
        _teleportationMarkTemplate = teleportationMarkTemplate;
        _teleportationPlayerMarkTemplate = teleportationPlayerMarkTemplate;
        _teleportationMarkPlayerAnimator = teleportationMarkPlayerAnimator;
        _teleportationEffectTemplate = teleportationEffectTemplate;
        _lineRenderer = lineRenderer;
    }

    /// <summary>
    /// Setup does not fill this list; empty entries in it are skipped.
    /// </summary>
    public List<SceneObject> _flyingEffects = new();

    private SceneObject? _teleportationMark;
    private Animator? _teleportationMarkPlayer;
    private SceneObject? _teleportationEffect;

    public GameEntity? Drone { get; set; }
    public Transform? Home { get; set; }
    public GameEntity? Owner { get; set; }

    /// <summary>The mark now on the target, if any.</summary>
    public SceneObject? TargetMark => _teleportationMark;

    /// <summary>The mark over the drone's own car, once made.</summary>
    public SceneObject? PlayerMark => _teleportationMarkPlayer?.gameObject;

    public SceneObject? TeleportationEffect => _teleportationEffect;

    protected override void Awake()
    {
        TurnOffFlyingEffects();
        // The line's object is switched on here, and the line is then hidden by pulling its end
        // point in, not by switching the object off.
        _lineRenderer?.gameObject.SetActive(true);
        TurnOffLineToTarget();
    }

    public void TurnOnFlyingEffects() => SetFlyingEffects(true);

    public void TurnOffFlyingEffects() => SetFlyingEffects(false);

    private void SetFlyingEffects(bool on)
    {
        foreach (var effect in _flyingEffects)
            if (effect != null)
                effect.SetActive(on);
    }

    /// <summary>
    /// Moves only point 1, converted to the line's local space. For an unrotated, unscaled line at
    /// (10, 0, 0), a target at (10, 0, 30) gives (0, 0, 30). The result is fixed at the time of the
    /// call, so it must be called again as drone or target moves.
    /// </summary>
    public void TurnOnLineToTarget(Vector3 targetPosition)
    {
        if (_lineRenderer != null)
            _lineRenderer.SetPosition(1, _lineRenderer.transform.InverseTransformPoint(targetPosition));
    }

    public void TurnOffLineToTarget() => _lineRenderer?.SetPosition(1, Vector3.Zero);

    /// <summary>
    /// The mark is made as a child of the target, so it travels with it. Without a template for the
    /// chosen kind nothing is shown.
    /// </summary>
    public void ShowTargetMark(Transform target, bool isPlayer)
    {
        var template = isPlayer ? _teleportationPlayerMarkTemplate : _teleportationMarkTemplate;
        if (template == null)
            return;
        _teleportationMark = Instantiate(template, target);
        _teleportationMark.SetActive(true);
    }

    public void HideTargetMark()
    {
        if (_teleportationMark == null)
            return;
        Destroy(_teleportationMark);
        // Clearing the field makes a repeated call do nothing and lets TargetMark report that
        // there is no mark.
        _teleportationMark = null;
    }

    /// <summary>
    /// Initialization has to come first, since only that stage makes the mark; the other two send a
    /// trigger to an existing mark and otherwise do nothing.
    /// </summary>
    public void ShowPlayerMark(TeleportationStage stage)
    {
        switch (stage)
        {
            case TeleportationStage.Initialization:
                if (_teleportationMarkPlayer == null && _teleportationMarkPlayerAnimator != null && Owner is { hasGameObj: true } owner)
                {
                    var mark = Instantiate(_teleportationMarkPlayerAnimator, owner.gameObj.goTransform);
                    // An animator is added if the copy has none, so the field is filled and the
                    // mark is not made a second time.
                    _teleportationMarkPlayer = mark.GetComponent<Animator>() ?? mark.AddComponent<Animator>();
                }
                _teleportationMarkPlayer?.gameObject.SetActive(true);
                break;
            case TeleportationStage.Ready:
                _teleportationMarkPlayer?.SetTrigger(ReadyTrigger);
                break;
            case TeleportationStage.Teleporting:
                _teleportationMarkPlayer?.SetTrigger(TeleportTrigger);
                break;
        }
    }

    public void HidePlayerMark() => _teleportationMarkPlayer?.gameObject.SetActive(false);

    public void TurnOnTeleportationEffect()
    {
        // The effect hangs under the owner's car, not the drone, and the same copy is reused for
        // later swaps.
        if (_teleportationEffect == null && _teleportationEffectTemplate != null && Owner is { hasGameObj: true } owner)
            _teleportationEffect = Instantiate(_teleportationEffectTemplate, owner.gameObj.goTransform, true);
        _teleportationEffect?.SetActive(true);
    }

    public void TurnOffTeleportationEffect() => _teleportationEffect?.SetActive(false);

    /// <summary>
    /// The hide and turn-off calls accept marks and effects that were never made, so a reset can
    /// come at any stage of the swap.
    /// </summary>
    public void ResetDrone()
    {
        Drones.PutHome(transform, Home);
        HideTargetMark();
        HidePlayerMark();
        TurnOffTeleportationEffect();
        TurnOffFlyingEffects();
        TurnOffLineToTarget();
    }
}
