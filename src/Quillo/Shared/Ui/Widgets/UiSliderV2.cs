using Quillo.Game;
using Quillo.Engine;
using Quillo.Engine.UI;

namespace Quillo.Shared.Ui.Widgets;

/// <summary>
/// A touch area that turns a car view: while the player drags on it, it replaces <c>RotationUi</c> on its own Ui
/// entity with the pointer's movement since the last report; the wheel over it is passed on as a pinch.
/// </summary>
public sealed class UiSliderV2 : Behaviour, IDragHandler, IScrollHandler
{
    private QuilloGame Game => QuilloGame.Of(this);

    private UiEntity? _entity;

    /// <summary>The wheel's turn over the area (positive away from the player), for a view that zooms.</summary>
    public event Action<float>? Scrolled;

    /// <summary>The area's own Ui entity, made on first use; views register their <c>RotationUi</c> listeners on it.</summary>
    public UiEntity Entity => _entity ??= Game.Contexts.ui.CreateEntity();

    protected override void OnDestroy()
    {
        if (_entity is { isEnabled: true })
            _entity.Destroy();
        _entity = null;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (eventData.delta.X != 0f || eventData.delta.Y != 0f)
            Entity.ReplaceRotationUi(eventData.delta.X, eventData.delta.Y);
    }

    public void OnScroll(PointerEventData eventData) => Scrolled?.Invoke(eventData.scrollDelta.Y);
}
