/*
 * An empty class outside the Behaviour hierarchy; it touches no renderer and holds no distance.
 */
namespace Quillo.Platform.Effects;

public class DisableMeshRendererPlayerDistance
{
}
