using Quillo.Ecs;
namespace Quillo.Shared.Records.Pending;

// Stands in until the engine type lands.
public class CameraRenderData
{
}
