using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Rendering;

namespace Quillo.Shared.Rules.Render;

/// <summary>
/// Fades a see-through shell (a shield bubble, an ultimate's glow) as the race camera comes close to it, so a rival's
/// bubble that slides up beside the camera does not lay a wall of colour over half the screen. The shell is the
/// object's sphere mesh of <see cref="radius"/>; the camera's distance is measured in the shell's own scaled shape, in
/// radii from its centre: from <see cref="FadeFrom"/> down to <see cref="GoneAt"/> it fades out. The player's own bubble,
/// seen from behind the car, stays further off than <see cref="FadeFrom"/>.
/// </summary>
public sealed class CameraNearFade : Behaviour
{
    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(MeshRenderer? shell, float radius, float alpha)
    {
        this.shell = shell;
        this.radius = radius;
        this.alpha = alpha;
    }

    public const float FadeFrom = 1.9f;
    public const float GoneAt = 1.45f;

    /// <summary>The shell's radius before its object's scale, metres.</summary>
    public float radius = 1f;

    /// <summary>The renderer faded; it is given a material of its own as it wakes.</summary>
    public MeshRenderer? shell;

    /// <summary>The shell's opacity when the camera is well away.</summary>
    public float alpha = 1f;

    [NonSerialized] private Material? _own;
    [NonSerialized] private float _shown = -1f;

    /// <summary>How much of the shell shows with the camera at <paramref name="camera"/> (world): 1 far off, 0 close or inside.</summary>
    public static float Visibility(Matrix4x4 worldToLocal, float radius, Vector3 camera)
    {
        var radii = Vector3.Transform(camera, worldToLocal).Length() / MathF.Max(radius, 0.001f);
        return Math.Clamp((radii - GoneAt) / (FadeFrom - GoneAt), 0f, 1f);
    }

    // Each copy gets a material of its own as it is made (the pool makes them while the race loads), not mid-fight;
    // the copies share their template's otherwise, and one bubble's fade would show on all.
    protected override void Awake() => Own();

    private void Own()
    {
        if (_own != null || shell?.sharedMaterial is not { } shared)
            return;
        _own = new Material(shared) { name = shared.name };
        shell.sharedMaterial = _own;
    }

    protected override void OnEnable()
    {
        _shown = -1f;
        Apply();
    }

    protected override void LateUpdate() => Apply();

    private void Apply()
    {
        if (shell == null || Camera.main is not { } camera)
            return;
        var shown = Visibility(shell.transform.worldToLocalMatrix, radius, camera.transform.position);
        if (MathF.Abs(shown - _shown) < 0.01f && shown is > 0f and < 1f || shown == _shown)
            return;
        _shown = shown;
        Own();
        if (_own != null)
            _own.color = _own.color.WithAlpha(alpha * shown);
    }
}
