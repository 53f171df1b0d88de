using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Game;

namespace Quillo.Features.Garage;

/// <summary>The area behind the garage's panels: dragging it turns the car view, the wheel over it brings the car nearer.</summary>
public sealed class GarageDragArea : Behaviour, IDragHandler, IScrollHandler
{
    private QuilloGame Game => QuilloGame.Of(this);

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(GUIRotateCar? rotateCar)
    {
        this.rotateCar = rotateCar;
    }

    public GUIRotateCar? rotateCar;
    private UiEntity? _entity;

    public UiEntity Entity
    {
        get
        {
            if (_entity == null)
            {
                _entity = Game.Contexts.ui.CreateEntity();
                if (rotateCar != null)
                    _entity.AddRotationUiListener(new List<IRotationUiListener> { rotateCar });
            }
            return _entity;
        }
    }

    protected override void Start() => _ = Entity;

    protected override void OnDestroy()
    {
        if (_entity is { isEnabled: true })
            _entity.Destroy();
        _entity = null;
    }

    public void OnDrag(PointerEventData eventData) => Entity.ReplaceRotationUi(eventData.delta.X, eventData.delta.Y);

    public void OnScroll(PointerEventData eventData) => rotateCar?.ZoomCar(eventData.scrollDelta.Y);
}
