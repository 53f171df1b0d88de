using Quillo.Shared.Core.Controllers;
using Quillo.Game.Scenes;
using Quillo.Engine;
using Quillo.Engine.Scenes;
using Quillo.Features.Race;

namespace Quillo.Features.Hud;

/// <summary>
/// A guard on the race screens: opened with no race under them (by name, on their own), they load the first race,
/// whose controller opens them again over it.
/// </summary>
public sealed class HUDSceneLoad : Behaviour
{
    public const string FirstRace = GameScenes.LevelDesert;

    // Once the screens' own scene is live, so the load replaces it rather than racing its build.
    protected override void Start()
    {
        if (FindObjectOfType<RaceController>(includeInactive: true) == null)
            SceneManager.LoadScene(FirstRace);
    }
}
