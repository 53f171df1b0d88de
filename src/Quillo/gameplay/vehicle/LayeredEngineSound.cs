using Quillo.Engine;

namespace Quillo.Gameplay.Vehicle;

/// <summary>The player's engine: looping layers mixed by the engine revolutions the controller feeds it.</summary>
public sealed class LayeredEngineSound : Behaviour
{
    public float maxRPMLimit = 7000f;
    public float pitchMultiplier = 1f;
    public float engineCurrentRPM;
}
