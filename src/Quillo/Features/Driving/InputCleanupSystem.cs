using Quillo.Ecs;
using Quillo.Engine;

namespace Quillo.Features.Driving;

/// <summary>Clears the one-frame race inputs after every system of the frame has seen them.</summary>
public sealed class InputCleanupSystem : ICleanupSystem
{
    private readonly InputContext _input;

    public InputCleanupSystem(Contexts contexts) => _input = contexts.input;

    public void Cleanup()
    {
        if (_input.hasNitroImpulseInput)
        {
            var impulse = _input.nitroImpulseInput;
            impulse.time -= Time.deltaTime;
            if (impulse.time <= 0f || impulse.charges > 1)
                _input.RemoveNitroImpulseInput();
        }
        if (_input.hasRocketInput)
            _input.RemoveRocketInput();
        _input.isShieldInput = false;
    }
}
