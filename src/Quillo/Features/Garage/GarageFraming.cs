using Quillo.Engine;
using Quillo.Engine.UI;

namespace Quillo.Features.Garage;

/// <summary>
/// Keeps the garage car in the room the panels leave it: each frame it finds the inner edges of the panels shown at
/// the left and the right and eases the camera's framing (where across the screen the car stands, and how wide its
/// room is) towards the middle of the gap.
/// </summary>
public sealed class GarageFraming : Behaviour
{
    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(GUIRotateCar? rotateCar, RectTransform? area)
    {
        this.rotateCar = rotateCar;
        this.area = area;
    }

    /// <summary>Seconds the framing takes to settle after a panel opens or closes.</summary>
    public float settleTime = 0.35f;

    public GUIRotateCar? rotateCar;
    public RectTransform? area;

    private readonly List<RectTransform> _leftPanels = new();
    private readonly List<RectTransform> _rightPanels = new();
    private bool _placed;

    /// <summary>Learns the side panels under the area (each carries a <see cref="GarageSidePanel"/> mark).</summary>
    protected override void Start()
    {
        if (area == null)
            return;
        foreach (var mark in area.GetComponentsInChildren<GarageSidePanel>(true))
            (mark.right ? _rightPanels : _leftPanels).Add(RectTransform.Of(mark.gameObject));
    }

    protected override void OnEnable() => _placed = false;

    /// <summary>The left and right edges of the room between the inner edges of the panels shown at each side.</summary>
    public static (float Left, float Right) Gap(Rect whole, List<RectTransform> leftPanels, List<RectTransform> rightPanels)
    {
        var left = whole.xMin;
        foreach (var panel in leftPanels)
            if (panel.gameObject.activeInHierarchy)
                left = MathF.Max(left, panel.worldRect.xMax);
        var right = whole.xMax;
        foreach (var panel in rightPanels)
            if (panel.gameObject.activeInHierarchy)
                right = MathF.Min(right, panel.worldRect.xMin);
        return (left, right);
    }

    protected override void LateUpdate()
    {
        if (rotateCar == null || area == null)
            return;
        var whole = area.worldRect;
        if (whole.width <= 0f)
            return;
        var (left, right) = Gap(whole, _leftPanels, _rightPanels);
        // The car-alone view has the whole screen, whatever stays drawn.
        if (right - left < whole.width * 0.1f || rotateCar.Centred)
            (left, right) = (whole.xMin, whole.xMax);
        var screenX = ((left + right) * 0.5f - whole.xMin) / whole.width;
        var room = (right - left) / whole.width;
        var k = !_placed || settleTime <= 0f ? 1f : 1f - MathF.Exp(-Time.unscaledDeltaTime * 3f / settleTime);
        rotateCar.ScreenX += (screenX - rotateCar.ScreenX) * k;
        rotateCar.RoomWidth = _placed ? rotateCar.RoomWidth + (room - rotateCar.RoomWidth) * k : room;
        _placed = true;
    }
}

/// <summary>Marks a garage panel that stands over the car view at the left or the right side of the screen.</summary>
public sealed class GarageSidePanel : Behaviour
{
    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(bool right)
    {
        this.right = right;
    }

    public bool right;
}
