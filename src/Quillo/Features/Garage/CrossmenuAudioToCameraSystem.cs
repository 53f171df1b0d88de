using Quillo.Shared;
using Quillo.Shared.Rules;
using Quillo.Shared.Rules.Menu;
using Quillo.Ecs;
using Vantrel.Audio;
using RenderCamera = Quillo.Engine.Rendering.Camera;

namespace Quillo.Features.Garage;

/// <summary>In the menu the game's sounds are heard from the camera: the audio manager (and its ears) follow it.</summary>
public sealed class CrossmenuAudioToCameraSystem : IExecuteSystem
{
    private RenderCamera? _camera;

    // Built with the menu's other systems; it needs nothing of the contexts.
    public CrossmenuAudioToCameraSystem(Contexts contexts) => _ = contexts;

    public void Execute()
    {
        // Looked up once; again only while there is none.
        _camera ??= RenderCamera.main;
        if (_camera == null || AudioManager.Instance is not { } audio)
            return;
        audio.transform.position = _camera.transform.position;
    }
}
