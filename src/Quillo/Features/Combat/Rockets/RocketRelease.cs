using Quillo.Engine.Entities;

namespace Quillo.Features.Combat.Rockets;

/// <summary>Ends a rocket: its object is unlinked and switched off (back to its pool), its entity goes at the frame's end.</summary>
public static class RocketRelease
{
    public static void Release(GameEntity rocket, bool disable = false)
    {
        var go = rocket.hasGameObj ? rocket.gameObj.go : null;
        EntityLinkRegistry.FindLink(go)?.Unlink();
        if (disable)
            rocket.isDisabled = true;
        rocket.isDestroyEntity = true;
        go?.SetActive(false);
    }
}
