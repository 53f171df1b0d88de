using Quillo.Shared;
using Quillo.Shared.Player;
using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.UI;

namespace Quillo.Features.Menu;

/// <summary>
/// A background layer that follows a scrolling gallery's content, scaled per axis for a parallax. On the interface
/// a place is a rectangle's anchored position (the content's and the layer's own); elsewhere it is the local position.
/// </summary>
public sealed class LevelGalleryCloud : Behaviour
{
    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Transform? scrollContent, Vector2 dxyMovement)
    {
        this.scrollContent = scrollContent;
        this.dxyMovement = dxyMovement;
    }

    public Vector2 dxyMovement = new(1f, 1f);
    public Transform? scrollContent;
    public Vector3 prevContentPosition;

    private RectTransform? _contentRect;
    private RectTransform? _ownRect;

    protected override void Start()
    {
        _ownRect = gameObject.GetComponent<RectTransform>();
        if (scrollContent == null)
            return;
        _contentRect = scrollContent.gameObject.GetComponent<RectTransform>();
        prevContentPosition = ContentPosition(scrollContent);
    }

    protected override void Update()
    {
        if (scrollContent == null)
            return;
        var now = ContentPosition(scrollContent);
        var delta = now - prevContentPosition;
        if (delta.LengthSquared() < 1e-10f)
            return;
        prevContentPosition = now;
        var move = new Vector3(delta.X * dxyMovement.X, delta.Y * dxyMovement.Y, delta.Z);
        if (_ownRect != null)
            _ownRect.anchoredPosition += new Vector2(move.X, move.Y);
        else
            transform.localPosition += move;
    }

    private Vector3 ContentPosition(Transform content)
    {
        if (_contentRect != null && _contentRect.gameObject == content.gameObject)
            return new Vector3(_contentRect.anchoredPosition, 0f);
        _contentRect = content.gameObject.GetComponent<RectTransform>();
        return _contentRect != null ? new Vector3(_contentRect.anchoredPosition, 0f) : content.localPosition;
    }
}
