using System.Numerics;
using Quillo.Engine.UI;

namespace Quillo.Shared.Core.Helpers;

/// <summary>Interface-element helpers the scroll selection measures with.</summary>
public static class XXX
{
    /// <summary>The element's anchored position with both components made positive.</summary>
    public static Vector2 AnchoredPositionAbs(this RectTransform element) => Vector2.Abs(element.anchoredPosition);
}
