/*
 * Shifts this layer by the content's movement since the last applied step; Start takes the
 * baseline that Update then advances.
 */
using System.Numerics;
using Quillo.Engine;

namespace Quillo.Gameplay.Player;

/// <summary>A background layer that follows a scrolling gallery's content, scaled per axis for a parallax.</summary>
public sealed class LevelGalleryCloud : Behaviour
{
    public Vector2 dxyMovement = new(1f, 1f);
    public Transform? scrollContent;
    public Vector3 prevContentPosition;

    protected override void Start()
    {
        if (scrollContent != null)
            prevContentPosition = scrollContent.localPosition;
    }

    protected override void Update()
    {
        if (scrollContent == null)
            return;
        var now = scrollContent.localPosition;
        var delta = now - prevContentPosition;
        if (delta.LengthSquared() < 1e-10f)
            return;
        // The baseline moves only past the threshold, so drift under 0.00001 units a frame adds up
        // until it is applied.
        prevContentPosition = now;
        transform.localPosition += new Vector3(delta.X * dxyMovement.X, delta.Y * dxyMovement.Y, delta.Z);
    }
}
