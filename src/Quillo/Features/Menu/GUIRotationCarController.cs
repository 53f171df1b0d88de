using System.Numerics;
using Quillo.Engine;
using Quillo.Shared.Ui.Focus;
using Quillo.Shared.Ui.Widgets;
using Quillo.Game;

namespace Quillo.Features.Menu;

/// <summary>
/// The car showcase over the whole screen: its rig (this window's own object) shows the player's car with nothing
/// over it but the upper bar, and Back returns to the screen it was opened over. Its own drags do nothing: the
/// showcase under it turns the car.
/// </summary>
public sealed class GUIRotationCarController : GUIModalWindow, IRotationUiListener
{
    private QuilloGame Game => QuilloGame.Of(this);

    /// <summary>The rig shown while the window is open; the window reads itself open through it.</summary>
    public SceneObject? _cameraRotation;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(SceneObject? cameraRotation)
    {
        _cameraRotation = cameraRotation;
    }

    public UiSliderV2? _sliderZone;

    private Vector3 _startPositionCamera;
    private bool _listening;

    public override void Init()
    {
        if (_sliderZone != null && !_listening)
        {
            _listening = true;
            _sliderZone.Entity.AddRotationUiListener(new List<IRotationUiListener> { this });
        }
        if (_cameraRotation != null)
            _startPositionCamera = _cameraRotation.transform.position;
    }

    /// <summary>Opening shows the rig and takes the back key; closing hides it and gives the key back.</summary>
    public override bool ActiveWindow
    {
        get => base.ActiveWindow;
        set
        {
            var open = base.ActiveWindow;
            if (!open && value)
                EnableRotation();
            else if (open && !value)
                DisableRotation();
        }
    }

    public void EnableRotation()
    {
        if (_cameraRotation == null)
            return;
        _cameraRotation.SetActive(true);
        InputBackManager.RegisterBackClickAction(BackHandler);
        _cameraRotation.transform.position = _startPositionCamera;
    }

    public void DisableRotation()
    {
        _cameraRotation?.SetActive(false);
        InputBackManager.RemoveBackClickAction(BackHandler);
    }

    /// <summary>Closes and returns to the screen under the showcase, which the hub then shows again.</summary>
    public override void OnBackClick()
    {
        base.OnBackClick();
        ActiveWindow = false;
        CrossmenuController.GoBack(Game);
    }

    public void OnRotationUi(UiEntity entity, float axisX, float axisY) { }
}
