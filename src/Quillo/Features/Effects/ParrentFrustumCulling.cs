using Quillo.Engine;
using Quillo.Engine.Rendering;

namespace Quillo.Features.Effects;

/// <summary>
/// Switches <see cref="Egobject"/> with whether the renderer on this object is in sight: once a camera has drawn the
/// renderer, the object is off while no camera draws it and on again when one does. The renderer's bounds should
/// hold all of <see cref="Egobject"/>, so that no part of it is switched off while in view.
/// </summary>
public sealed class ParrentFrustumCulling : Behaviour
{
    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(SceneObject? Egobject)
    {
        this.Egobject = Egobject;
    }

    public SceneObject? Egobject;

    private Renderer? _renderer;
    private bool _inSight;

    protected override void Awake() => _renderer = gameObject.GetComponent<Renderer>();

    // A renderer switched off is out of every view; when it comes back, the next time a camera draws it counts again.
    protected override void OnDisable() => _inSight = false;

    // Reads the latest render pass, which comes after this frame's late updates: the object follows one frame behind.
    protected override void LateUpdate()
    {
        if (_renderer == null || Egobject == null)
            return;
        var inSight = _renderer.isVisibleToAnyCamera;
        if (inSight == _inSight)
            return;
        _inSight = inSight;
        Egobject.SetActive(inSight);
    }
}
