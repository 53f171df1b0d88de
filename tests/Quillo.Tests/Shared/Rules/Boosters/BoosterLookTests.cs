/*
 * Renders one staged scene in a real window through the Raylib backend, saves a frame as a PNG and
 * passes if enough coin-yellow pixels show up in it. The order matters: the window opens before
 * the render module is added, the scene is laid out along the desert level's route, two frames
 * run, and the capture is requested just before the last tick. The engine and the window are
 * closed before the picture is read back, so the PNG is all that links drawing and checking.
 */
using System.Numerics;
using Quillo.Features.Levels;
using Quillo.Engine;
using Quillo.Engine.Raylib.Rendering;
using Quillo.Engine.Rendering;
using Quillo.Shared.Rules.Boosters;
using Rl = Raylib_cs;

namespace Quillo.Tests.Shared.Rules.Boosters;

/// <summary>
/// A stretch of a level with a pick-up of each kind and a car inside each shield bubble, seen from the race camera's
/// height. With QUILLO_BOOSTER_SHOTS set to a folder the picture is kept there as boosters.png for a person to look at.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class BoosterLookTests
{
    private const int Width = 1280;
    private const int Height = 720;

    [WindowFact]
    public void Pickups_and_shield_bubbles_stand_out_on_the_road()
    {
        Rl.Raylib.SetTraceLogLevel(Rl.TraceLogLevel.Warning);
        Rl.Raylib.InitWindow(Width, Height, "Quillo boosters");
        // The process id in the name keeps test processes running side by side from writing over
        // each other's picture.
        var capture = Path.Combine(Path.GetTempPath(), $"quillo-boosters-{Environment.ProcessId}.png");
        var engine = new Quillo.Engine.Engine(new EngineOptions { RethrowExceptions = true, LogToConsole = false });
        try
        {
            var module = engine.AddModule(new RenderModule(new RaylibRenderBackend()));
            BoosterTemplates.Register();
            var built = LevelBuilder.Build(LevelLoader.Load("Level_Desert"));
            var route = built.Route;
            var at = 200f;
            var kinds = Enum.GetValues<Quillo.Shared.Records.Game.BoosterComponent.eTypeBooster>();
            // Pick-ups stand 4 apart along the route and cycle through three lanes: i = 0 lies at
            // 208 with offset -4, i = 1 at 212 in the middle, i = 2 at 216 with offset 4, and i =
            // 3 is back at -4.
            for (var i = 0; i < kinds.Length; i++)
            {
                var holder = new SceneObject("Shown_" + kinds[i]);
                BoosterTemplates.BuildPickup(holder, kinds[i], 1f, route.Beside(at + 8f + i * 4f, (i % 3 - 1) * 4f), 0);
            }
            foreach (var (key, offset) in new[] { (BoosterTemplates.PowerShieldKey, -3.5f), (BoosterTemplates.DamageShieldKey, 3.5f) })
            {
                var carAt = route.Beside(at + 46f, offset);
                var body = new SceneObject("Car");
                body.transform.position = carAt + new Vector3(0f, 0.7f, 0f);
                body.AddComponent<MeshFilter>().sharedMesh = Primitives.Box(new Vector3(2f, 1.2f, 4.2f));
                body.AddComponent<MeshRenderer>().sharedMaterial = new Material(Quillo.Engine.Rendering.ArtKit.Palette.Negative, "Paint");
                var shield = engine.Templates.Instantiate(key)!;
                shield.transform.position = carAt;
                // Dropping the height from the route's direction keeps the bubble upright where
                // the road climbs or falls.
                shield.transform.rotation = Quillo.Engine.Mathematics.QuaternionExt.LookRotation(route.DirectionAt(at + 46f) with { Y = 0f });
            }
            var cameraObject = new SceneObject("Main Camera") { tag = Camera.MainCameraTag };
            // The camera stands at 194 and looks towards 230, so the first pick-up at 208 and the
            // cars at 246 are all ahead of it.
            cameraObject.transform.position = route.PositionAt(at - 6f) + new Vector3(0f, 5f, 0f);
            cameraObject.transform.LookAt(route.PositionAt(at + 30f));
            var camera = cameraObject.AddComponent<Camera>();
            camera.farClipPlane = 3000f;
            camera.fieldOfView = 60f;
            camera.backgroundColor = module.environment.fogColor;
            engine.Run(2, 1f / 60f);
            module.RequestCapture(capture);
            engine.Tick(1f / 60f);
        }
        finally
        {
            engine.Shutdown();
            Rl.Raylib.CloseWindow();
        }

        var keep = Environment.GetEnvironmentVariable("QUILLO_BOOSTER_SHOTS");
        if (!string.IsNullOrEmpty(keep))
            File.Copy(capture, Path.Combine(keep, "boosters.png"), overwrite: true);
        var shot = Texture2D.LoadPng(capture);
        File.Delete(capture);
        // The coin pick-up's yellow is found nowhere else on a desert road.
        var coin = 0;
        foreach (var p in shot.Pixels)
            coin += p.r > 220 && p.g > 180 && p.b < 110 ? 1 : 0;
        Assert.True(coin > 50, "only " + coin + " coin-coloured pixels");
    }
}
