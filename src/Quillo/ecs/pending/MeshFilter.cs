namespace Quillo.Ecs.Pending;

// Stands in until the engine type lands.
public class MeshFilter
{
}
