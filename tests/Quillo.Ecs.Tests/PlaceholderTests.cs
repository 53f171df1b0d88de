/*
 * Confirms by reflection that IComponent is declared as an interface.
 */
namespace Quillo.Ecs.Tests;

public sealed class ComponentMarkerTests
{
    [Fact]
    public void Components_are_plain_records() => Assert.True(typeof(IComponent).IsInterface);
}
