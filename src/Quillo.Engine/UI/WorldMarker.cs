using System.Numerics;
using Quillo.Engine.Rendering;

namespace Quillo.Engine.UI;

/// <summary>
/// Keeps a UI rectangle over a point of the 3D world (a health bar over a car, a crosshair): the point is
/// projected through the camera to the viewport and placed at the same spot of the canvas, plus
/// <see cref="screenOffset"/> in canvas units. Behind the camera the marker is hidden (its canvas group goes
/// transparent and lets the pointer through). Call <see cref="Place"/> after the camera has moved for the frame,
/// or give <see cref="camera"/> and it is placed in LateUpdate.
/// </summary>
public sealed class WorldMarker : Behaviour
{
    private CanvasGroup? _group;

    /// <summary>Followed when set; otherwise <see cref="worldPosition"/> is used.</summary>
    public Transform? target { get; set; }

    public Vector3 worldPosition { get; set; }

    /// <summary>Added to the followed point in world units (above a car's roof).</summary>
    public Vector3 worldOffset { get; set; }

    public Vector2 screenOffset { get; set; }

    /// <summary>The camera to place against in LateUpdate; null when the camera's owner calls <see cref="Place"/>.</summary>
    public Func<CameraView>? camera { get; set; }

    public bool hideWhenBehind { get; set; } = true;

    /// <summary>Whether the point was in front of the camera at the last placement.</summary>
    public bool isVisible { get; private set; } = true;

    protected override void LateUpdate()
    {
        if (camera != null) Place(camera());
    }

    public void Place(in CameraView view)
    {
        var point = (target != null ? target.position : worldPosition) + worldOffset;
        var viewport = view.WorldToViewportPoint(point, out var behind);
        SetVisible(!(behind && hideWhenBehind));
        var rect = RectTransform.Of(gameObject);
        var canvas = rect.rootCanvas;
        if (canvas == null) return;
        var canvasPoint = new Vector2(viewport.X * canvas.size.X, viewport.Y * canvas.size.Y) + screenOffset;
        var parent = rect.parentRect;
        if (parent == null) return;
        var parentWorld = parent.worldRect;
        var parentLocal = parent.rect;
        var scale = new Vector2(parentLocal.width != 0f ? parentWorld.width / parentLocal.width : 1f,
            parentLocal.height != 0f ? parentWorld.height / parentLocal.height : 1f);
        // The anchors' reference point in canvas space; the anchored position is measured from it.
        var anchorRef = rect.anchorMin + (rect.anchorMax - rect.anchorMin) * rect.pivot;
        var reference = parentWorld.position + anchorRef * parentWorld.size;
        rect.anchoredPosition = (canvasPoint - reference) / scale;
    }

    private void SetVisible(bool visible)
    {
        isVisible = visible;
        _group ??= GetComponent<CanvasGroup>() ?? gameObject.AddComponent<CanvasGroup>();
        _group.alpha = visible ? 1f : 0f;
        _group.blocksRaycasts = visible;
    }
}
