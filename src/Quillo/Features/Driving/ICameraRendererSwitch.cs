using Quillo.Shared.Records.Game;

namespace Quillo.Features.Driving;

/// <summary>
/// Chooses the renderer the race camera draws with (0 plain, 2 blur, 3 the ultimate's look). The camera rig owns the
/// renderers; the nitro effects only ask it to go back to the plain one at the finish.
/// </summary>
public interface ICameraRendererSwitch
{
    void UseRenderer(VirtualCameraComponent rig, int index);
}
