namespace Quillo.Config;

/// <summary>Graphics quality levels; the value is also the engine quality level of a global preset.</summary>
public enum Quality
{
    Low = 0,
    Medium = 1,
    High = 2,
    Ultra = 3,
    Custom = 4,
}
