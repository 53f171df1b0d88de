using Quillo.Engine;
using Quillo.Engine.UI;

namespace Quillo.Features.Menu;

/// <summary>
/// The main panel's way into the whole-screen car showcase. Where the panels leave the car room, the button stands
/// under the car in the gap between them; in a narrow window, where the panels cover the car, a tile among the
/// others takes its place. Neither shows when the menu has no car showcase.
/// </summary>
public sealed class ShowcaseOpeners : Behaviour
{
    /// <summary>The button under the car, in the gap between the panels.</summary>
    public SceneObject? _inGap;

    /// <summary>The tile in the row along the foot of the screen, for narrow windows.</summary>
    public SceneObject? _inTiles;

    /// <summary>The showcase behind the panel, which tells how much room the panels leave.</summary>
    public GUIRotationCarCrossmenu? _showcase;

    /// <summary>Takes the showcase the openers lead to.</summary>
    public void SetupShowcase(GUIRotationCarCrossmenu? showcase) => _showcase = showcase;

    /// <summary>The strip the button stands in, kept just above the row of tiles however many rows it wraps to.</summary>
    public RectTransform? _gapArea;

    public RectTransform? _tiles;

    /// <summary>Where the row of tiles rests above the foot of the screen, and the space left above it.</summary>
    public float _tilesBottom;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(SceneObject? inGap, SceneObject? inTiles, RectTransform? gapArea, RectTransform? tiles,
        float tilesBottom)
    {
        _inGap = inGap;
        _inTiles = inTiles;
        _gapArea = gapArea;
        _tiles = tiles;
        _tilesBottom = tilesBottom;
    }

    public float _spacing = 24f;

    protected override void OnEnable() => Place();

    protected override void LateUpdate() => Place();

    /// <summary>Shows the opener that fits the window now.</summary>
    public void Place()
    {
        var room = _showcase != null && _showcase.FreeRoom() >= _showcase.minimumRoom;
        Show(_inGap, _showcase != null && room);
        Show(_inTiles, _showcase != null && !room);
        if (_gapArea != null && _tiles != null)
        {
            var bottom = _tilesBottom + _tiles.rect.height + _spacing;
            var height = _gapArea.offsetMax.Y - _gapArea.offsetMin.Y;
            if (MathF.Abs(_gapArea.offsetMin.Y - bottom) > 0.5f)
            {
                _gapArea.offsetMin = _gapArea.offsetMin with { Y = bottom };
                _gapArea.offsetMax = _gapArea.offsetMax with { Y = bottom + height };
            }
        }
    }

    private static void Show(SceneObject? item, bool value)
    {
        if (item != null && item.activeSelf != value)
            item.SetActive(value);
    }
}
