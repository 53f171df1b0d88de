using Quillo.Engine.Mathematics;

namespace Quillo.Engine.Rendering;

/// <summary>The renderer as a render feature sees it while one camera is drawn.</summary>
public interface ICameraRenderer
{
    /// <summary>The camera being drawn.</summary>
    CameraView camera { get; }

    /// <summary>What the camera draws into: its texture, or null for the screen's 3D picture.</summary>
    RenderTexture? cameraColorTarget { get; }

    /// <summary>Whether the camera's picture takes the scene's full-screen looks (see <see cref="Camera.postProcessing"/>).</summary>
    bool postProcessing { get; }

    /// <summary>The colour filter the scene's looks ask for (<see cref="RenderModule.screenTint"/>); alpha 0 for none.</summary>
    Color filterColor { get; }

    void EnqueuePass(IRenderPass pass);
}
