namespace Quillo.Features.Driving;

/// <summary>Friction model names kept for the car data; every one of them runs the standard computation.</summary>
public enum ZarvWheelFrictionType
{
    STANDARD = 0,
    PACEJKA = 1,
    PHSYX = 2,
}
