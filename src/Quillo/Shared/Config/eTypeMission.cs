namespace Quillo.Shared.Config;

/// <summary>The race kind of a level.</summary>
public enum eTypeMission
{
    Normal = 0,
    Deathmatch = 1,
    Checkpoint = 2,
}
