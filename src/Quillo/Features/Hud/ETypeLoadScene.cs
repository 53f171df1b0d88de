namespace Quillo.Features.Hud;

/// <summary>The scenes a race can be left for; each member's name is the scene's name.</summary>
public enum ETypeLoadScene
{
    MapScene = 0,
    GarageScene = 1,
    Crossmenu = 2,
}
