namespace Quillo.Shared.Core;

/// <summary>State of a scene-load request; there is no zero.</summary>
public enum ETypeSceneLoad
{
    Loading = 1,
    Idle = 2,
}
