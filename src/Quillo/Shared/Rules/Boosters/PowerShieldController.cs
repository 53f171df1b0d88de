using Quillo.Engine;
using Quillo.Engine.Animation;
using Quillo.Engine.Rendering;

namespace Quillo.Shared.Rules.Boosters;

/// <summary>
/// The bubble of a power or damage shield. Ending it plays the deactivation, which finishes by hiding the mesh; the
/// shield then switches itself off, and so goes back to its pool.
/// </summary>
public class PowerShieldController : Behaviour
{
    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(MeshRenderer? meshRenderer)
    {
        this.meshRenderer = meshRenderer;
    }

    public const string DeactivateTrigger = "shield_deactivate";

    /// <summary>The shield mesh; its object is the one the deactivation hides.</summary>
    public MeshRenderer? meshRenderer;

    public Animator? _animator;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Animator? animator)
    {
        _animator = animator;
    }

    protected override void OnEnable()
    {
        _animator?.Rebind();
        if (meshRenderer != null && !meshRenderer.gameObject.activeSelf)
            meshRenderer.gameObject.SetActive(true);
    }

    /// <summary>Starts the deactivation; without an animator the mesh hides at once.</summary>
    public void DisableShield()
    {
        if (_animator != null && _animator.isActiveAndEnabled)
            _animator.SetTrigger(DeactivateTrigger);
        else
            HideMesh();
    }

    /// <summary>The end of the deactivation.</summary>
    public void HideMesh()
    {
        if (meshRenderer != null)
            meshRenderer.gameObject.SetActive(false);
    }

    protected override void Update()
    {
        if (meshRenderer != null && !meshRenderer.gameObject.activeSelf && gameObject.activeSelf)
            gameObject.SetActive(false);
    }
}
