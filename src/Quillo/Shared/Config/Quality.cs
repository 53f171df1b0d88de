namespace Quillo.Shared.Config;

/// <summary>
/// Graphics quality levels; stored in the preferences, and a preset's number is also the engine quality level.
/// </summary>
public enum Quality
{
    Low = 0,
    Medium = 1,
    High = 2,
    Ultra = 3,
    Custom = 4,
}
