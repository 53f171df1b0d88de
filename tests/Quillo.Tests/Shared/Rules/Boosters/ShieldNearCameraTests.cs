using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Rendering;
using Quillo.Shared.Rules.Boosters;
using Quillo.Shared.Rules.Render;

namespace Quillo.Tests.Shared.Rules.Boosters;

/// <summary>
/// A shield bubble the race camera comes right up to (a rival's, sliding up beside the player) fades out instead of
/// laying a flat sheet of its colour over half the screen; the player's own bubble, seen from the chase camera behind
/// the car, keeps its full strength, and fading one bubble leaves the others as they are.
/// </summary>
public sealed class ShieldNearCameraTests
{
    [Theory]
    // Where the camera stands from the shield's car (its root, the car's centre on the road), and how much shows.
    [InlineData(0f, 3.0f, -7.5f, 1f)]    // the chase camera behind the player's own car, nearest setting
    [InlineData(0f, 4.0f, -9.0f, 1f)]    // the chase camera at its usual distance
    [InlineData(-4.2f, 2.2f, 0f, 0f)]    // a rival's bubble right beside the camera
    [InlineData(0f, 1f, 0f, 0f)]         // the camera inside the bubble
    [InlineData(0f, 1f, -60f, 1f)]       // a bubble far down the road
    public void A_bubble_fades_as_the_camera_comes_close(float x, float y, float z, float shown)
    {
        var engine = new Quillo.Engine.Engine(new EngineOptions { RethrowExceptions = true, LogToConsole = false });
        try
        {
            engine.AddModule(new RenderModule(new NullRenderBackend()));
            BoosterTemplates.Register();
            var seen = engine.Templates.Instantiate(BoosterTemplates.PowerShieldKey)!;
            var other = engine.Templates.Instantiate(BoosterTemplates.PowerShieldKey)!;
            seen.transform.position = new Vector3(10f, 0f, 20f);
            other.transform.position = new Vector3(10f, 0f, 2000f);
            var camera = new SceneObject("Main Camera") { tag = Camera.MainCameraTag };
            camera.AddComponent<Camera>();
            camera.transform.position = seen.transform.position + new Vector3(x, y, z);
            engine.Run(3, 1f / 60f);

            var bubble = seen.GetComponentInChildren<CameraNearFade>()!.shell!;
            var far = other.GetComponentInChildren<CameraNearFade>()!.shell!;
            Assert.Equal(BoosterTemplates.ShieldAlpha * shown, bubble.sharedMaterial!.color.a, 3);
            Assert.Equal(BoosterTemplates.ShieldAlpha, far.sharedMaterial!.color.a, 3);
            Assert.NotSame(bubble.sharedMaterial, far.sharedMaterial);
        }
        finally
        {
            engine.Shutdown();
        }
    }
}
