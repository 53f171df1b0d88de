using Quillo.Ecs;
using Quillo.Engine;
using Quillo.Features.Driving;

namespace Quillo.Features.Driving;

/// <summary>
/// The driving systems of a race, run for the test drive each frame: the car entity's throttle, steering and nitro
/// reach its controller through them, as in a race.
/// </summary>
public sealed class TestDriveSystems : Behaviour
{
    private Systems? _systems;

    /// <summary>Makes the systems on <paramref name="c"/>; before the cars' entities, so their reactions see them arrive.</summary>
    public void Build(Contexts c)
    {
        _systems = new Systems()
            .Add(new PhysicsSettingsSystem())
            .Add(new VehicleSetSystem(c))
            .Add(new AccelerationCarSystem(c))
            .Add(new MoveSideCarSystem(c))
            .Add(new VelocitySystem(c))
            .Add(new VehicleCheckStandSystem(c))
            .Add(new NitroUseCheckSystem(c))
            .Add(new NitroRestoreSystem(c))
            .Add(new NitroSystem(c))
            .Add(new FakeNitroSystem(c))
            .Add(new NitroAddVelocitySystem(c))
            .Add(new DriftSystem(c))
            .Add(new DriftRegenNitroSystem(c))
            .Add(new AddNitroSystem(c));
    }

    protected override void Start() => _systems?.Initialize();

    protected override void Update()
    {
        if (_systems == null) return;
        _systems.Execute();
        _systems.Cleanup();
    }

    protected override void OnDestroy() => _systems?.TearDown();
}
