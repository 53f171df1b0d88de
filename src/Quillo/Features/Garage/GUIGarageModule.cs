using Quillo.Shared.Core.Helpers;
using Quillo.Features.Garage;
using Quillo.Engine;
using ETypeCrossmenu = Quillo.Features.Menu.CrossmenuController.ETypeCrossmenu;
using Quillo.Game;

namespace Quillo.Features.Garage;

/// <summary>
/// Opens the windows of the garage half that <see cref="GarageMainState"/> names and closes the others. Back from
/// the garage of one car returns to the car choice, or to the endless map for a player who came from it.
/// </summary>
public sealed class GUIGarageModule : Behaviour, IAnyGarageMainStateListener
{
    private QuilloGame Game => QuilloGame.Of(this);

    public List<GarageModule> allModules = new();

    /// <summary>Hidden when the player leaves the garage for the endless map.</summary>
    public SceneObject? _cameraUpgradeObject;

    private GarageContext? _uiContext;

    protected override void Start()
    {
        _uiContext = Game.Contexts.garage;
        _uiContext.CreateEntity().AddAnyGarageMainStateListener(new List<IAnyGarageMainStateListener> { this });
        foreach (var module in allModules)
            if (module.state == GarageMainState.eState.Garage && module.window != null)
            {
                module.window.OnComebackPrevWindow += ToChooseCars;
                break;
            }
        // A state announced before the garage first opened is shown now.
        if (_uiContext.hasGarageMainState)
            OnAnyGarageMainState(_uiContext.garageMainStateEntity!, _uiContext.garageMainState.state);
    }

    public GarageMainState.eState State =>
        _uiContext is { hasGarageMainState: true } ? _uiContext.garageMainState.state : GarageMainState.eState.Choose;

    public void OnAnyGarageMainState(GarageEntity entity, GarageMainState.eState state)
    {
        // Only the open garage shows its halves; a state set while it is closed waits for the opening.
        if (!gameObject.activeInHierarchy)
            return;
        foreach (var module in allModules)
            if (module.window != null)
                module.window.ActiveWindow = module.state == state;
    }

    /// <summary>Closes every half, so nothing of the garage answers the back key while it is closed.</summary>
    public void CloseAll()
    {
        foreach (var module in allModules)
            if (module.window != null)
                module.window.ActiveWindow = false;
    }

    /// <summary>
    /// Back from the garage of one car to the car choice. A player the choice is not offered to yet leaves the garage
    /// instead: the choice would only send them back here, and back would never leave.
    /// </summary>
    public void ToChooseCars()
    {
        var contexts = Game.Contexts;
        if (GUIChooseCar.SkipsChoice(Game) && GetComponent<GarageLoadScene>() is { } window && window.ActiveWindow)
        {
            window.OnBackClick();
            return;
        }
        if (contexts.global.hasEndless)
        {
            contexts.ui.ReplaceSelectedEndlessTournament(contexts.global.endless.idTournament);
            Helper.ChangeCrossmenuState(contexts.ui, ETypeCrossmenu.EndlessMap, false);
            _cameraUpgradeObject?.SetActive(false);
            return;
        }
        (_uiContext ?? contexts.garage).ReplaceGarageMainState(GarageMainState.eState.Choose);
    }
}
