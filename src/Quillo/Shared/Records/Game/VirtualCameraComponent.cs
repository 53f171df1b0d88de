/*
 * Keeps the race camera's shots, motion vectors and output camera on one entity, so code that
 * switches shots and code that smooths movement work from the same component.
 */
using Quillo.Ecs;
using Quillo.Engine.Rendering.VirtualCameras;
using System.Numerics;
using Quillo.Shared.Records.Markers;
using Quillo.Shared.Records.Pending;
using Quillo.Engine.Rendering;
using Quillo.Engine.Mathematics;
using Quillo.Engine;

namespace Quillo.Shared.Records.Game;

/// <summary>Race camera rig: state cameras, speed cameras, damping state, main camera and render data.</summary>
[Game]
public sealed class VirtualCameraComponent : IComponent
{
    public CameraShot? cam;
    public CameraShot? idleCam;
    public CameraShot? nitroCam;
    public CameraShot? finishCam;
    public CameraShot? deadCam;
    public CameraShot? barrelCam;
    /// <summary>
    /// Null until assigned, not an empty list, so check it before looping; the same holds for
    /// velCams.
    /// </summary>
    public List<CameraShot>? startCameras;
    public List<CameraVelComponent>? velCams;
    /// <summary>
    /// Damping state is stored here because it has to survive from one update to the next.
    /// </summary>
    public Vector3 dampVelDir;
    public Vector3 dampVelAng;
    public Vector3 curDir;
    public Vector3 curAng;
    public Camera? mainCamera;
    public CameraRenderData? cameraData;
}
