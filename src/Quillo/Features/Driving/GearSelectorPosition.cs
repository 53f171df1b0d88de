namespace Quillo.Features.Driving;

/// <summary>The automatic gearbox's lever. Not the numbering the controller keeps (1 drive, 0 neutral, −1 reverse).</summary>
public enum GearSelectorPosition
{
    Drive = 0,
    Neutral = 1,
    Reverse = 2,
}
