using Quillo.Shared.Core;
using Quillo.Shared.Core.Controllers;
using Quillo.Game.Scenes;
using Quillo.Engine;
using Quillo.Features.Arena;

namespace Quillo.Features.Hazards;

/// <summary>
/// The guard of a race scene: a scene woken without its race or arena controller (opened on its own, or left half
/// built) sends the player back to the menu rather than leaving a road with nothing to race on it.
/// </summary>
public sealed class LoadCrossmenu : Behaviour
{
    protected override void Awake()
    {
        if (FindObjectOfType<BaseController>(includeInactive: true) == null)
        {
            Debug.LogWarning("[LoadCrossmenu]: the scene \"" + gameObject.scene.name + "\" has no race controller; back to the menu");
            GameController.SceneLoader(GameScenes.Crossmenu, false);
        }
    }
}
