/*
 * Gathers the rig's cameras and its running damping values on one entity as plain data.
 */
using System.Numerics;
using Quillo.Ecs.Markers;
using Quillo.Ecs.Pending;
using Quillo.Engine.Mathematics;
using Quillo.Engine;

namespace Quillo.Ecs.Game;

/// <summary>Race camera rig: state cameras, speed cameras, damping state, main camera and render data.</summary>
[Game]
public sealed class VirtualCameraComponent : IComponent
{
    /// <summary>
    /// Camera references start null, so code reading them must allow for one not yet assigned.
    /// </summary>
    public VirtualCamera? cam;
    public VirtualCamera? idleCam;
    public VirtualCamera? nitroCam;
    public VirtualCamera? finishCam;
    public VirtualCamera? deadCam;
    public VirtualCamera? barrelCam;
    /// <summary>
    /// Both lists start null rather than empty, so assign them before adding or enumerating.
    /// </summary>
    public List<VirtualCamera>? startCameras;
    public List<CameraVelComponent>? velCams;
    public Vector3 dampVelDir;
    public Vector3 dampVelAng;
    public Vector3 curDir;
    public Vector3 curAng;
    public Camera? mainCamera;
    public CameraRenderData? cameraData;
}
