using System.Numerics;
using Quillo.Shared.Config;
using Quillo.Shared.Core.Controllers;
using Quillo.Engine;
using Quillo.Engine.Audio;
using Quillo.Engine.Rendering;
using Quillo.Engine.Rendering.VirtualCameras;
using Quillo.Features.Driving;
using Quillo.Features.Arena;
using Quillo.Features.Effects;
using Quillo.Features.Race.Finish;
using Quillo.Features.Race;
using RenderCamera = Quillo.Engine.Rendering.Camera;
using Quillo.Game;

namespace Quillo.Features.Levels;

/// <summary>
/// Makes a built level a race: the camera rig with its virtual cameras and the scene's race controller, which
/// builds and runs the race's systems from the next frame.
/// </summary>
public static class RaceSceneBuilder
{
    public static RaceController Dress(BuiltLevel level, string sceneName)
    {
        var rig = BuildCameraRig(level.Start.transform, 3000f);
        // The weather goes with the race camera, in the level's own weather from the start.
        if (level.Weather != null)
        {
            level.Weather.Init(true, rig.mainCamera?.transform);
            if (level.StartingWeather is { } weather)
                level.Weather.EnableEffect(weather);
        }
        // The sun casts no shadows before the start and fades them in as the race begins.
        if (level.Root.GetComponentInChildren<Light>(true) is { } sun)
        {
            var fade = sun.gameObject.AddComponent<Quillo.Features.Driving.GroundShadowController>();
            fade.Setup(sun, time: 1.5f);
        }

        // Made switched off so its fields are set before it wakes.
        var holder = new SceneObject("SceneController");
        holder.SetActive(false);
        // Opened on its own (from the command line), the level races as its first mission does, rivals and all.
        var game = QuilloGame.Of(holder);
        var global = game.Contexts.global;
        // A tutorial race has its own controller, which adds the lesson's steps to the race's lists.
        RaceController controller = global.hasTutorial
            ? holder.AddComponent<Quillo.Features.Tutorial.TutorialController>()
            : holder.AddComponent<RaceController>();
        var levelConfig = FindLevelConfig(game, sceneName);
        if (global.hasTutorial)
        {
            var lesson = global.hasMissionAndSave && global.missionAndSave.config?.TaskValues is { Count: > 0 } tasks
                ? tasks[0].task : ETypeTask.Tutorial;
            TutorialTrack.Build(level, TutorialTrack.StepsOf(level.Data, lesson));
        }
        if (!global.hasMissionAndSave && levelConfig != null)
            global.ReplaceMissionAndSave(levelConfig, null);
        // One pattern per layout of the level, each on the one route, switching on its own hazards.
        for (var i = 0; i < level.Layouts.Count; i++)
            controller.patternsOpen.Add(new LevelPattern
            {
                name = PatternName(game, sceneName, i) ?? level.Layouts[i].name, useWayPoint = level.Circuit, openGameObjects = new SceneObject?[] { level.Layouts[i] },
                patternLoader = i < level.PatternLoaders.Count ? level.PatternLoaders[i] : null,
            });
        controller.Setup(levelConfig, new LevelFinishPattern { vcamera = rig.finishCam, targetSpawnCar = level.Finish.transform });
        holder.SetActive(true);
        // Woken last: a scene whose controller is missing sends the player back to the menu.
        new SceneObject("LoadCrossmenu").AddComponent<Quillo.Features.Hazards.LoadCrossmenu>();
        return controller;
    }

    // The name the pattern table gives a layout of the scene; none for a scene or layout it does not list.
    private static string? PatternName(QuilloGame game, string sceneName, int pattern)
    {
        var icons = SCRPatternIconsConfig.Of(game)?.patternItems.Find(item => item.scene == sceneName)?.patternIcons;
        return icons != null && pattern < icons.Count ? icons[pattern].prefabPatternName : null;
    }

    // Where a level opened on its own finds the race it runs: the career's chapters first, then the car, event and
    // boss chapters, so every level the career races on opens as one of its missions (the snow road is first raced
    // in the car chapter).
    private static readonly SCRMainMissionConfig.ETypeChapter[] s_chapterOrder =
    {
        SCRMainMissionConfig.ETypeChapter.careerChapter, SCRMainMissionConfig.ETypeChapter.carChapter,
        SCRMainMissionConfig.ETypeChapter.eventChapter, SCRMainMissionConfig.ETypeChapter.bossChapter,
    };

    /// <summary>The level configuration of the first mission of the career that races on <paramref name="sceneName"/>.</summary>
    public static SCRLevelConfig? FindLevelConfig(QuilloGame game, string sceneName)
    {
        var career = SCRMainMissionConfig.Of(game);
        if (career == null)
            return null;
        foreach (var type in s_chapterOrder)
            foreach (var mission in career.GetMissionsOfType(type))
                if (mission.levelConfig is SCRLevelConfig level && level.sceneName == sceneName)
                    return level;
        return null;
    }

    /// <summary>Brightness from which the race camera's glow takes a part in (the picture has no light above white).</summary>
    public const float UltimateBloomThreshold = 0.8f;

    /// <summary>The race camera rig over the start: main camera, the follow camera every car model uses and the state cameras.</summary>
    public static RaceCameraController BuildCameraRig(Transform start, float farClip)
    {
        var rigObject = new SceneObject("RaceCamera");
        var rig = rigObject.AddComponent<RaceCameraController>();

        var cameraObject = new SceneObject("Main Camera") { tag = RenderCamera.MainCameraTag };
        var camera = cameraObject.AddComponent<RenderCamera>();
        camera.farClipPlane = farClip;
        if (Engine.Engine.Current.GetModule<RenderModule>() is { } module)
            camera.backgroundColor = module.environment.fogColor;
        cameraObject.AddComponent<AudioListener>();
        // Every layer drawn to the far plane until a tester's draw-distance slider says otherwise.
        cameraObject.AddComponent<Quillo.Features.Driving.PerLayerCulling>();
        // The glow of the picture's brightest parts, switched on by the ultimate's look (it costs the software renderer
        // too much to run all race long).
        var bloom = cameraObject.AddComponent<Quillo.Features.Effects.BloomEffect>();
        bloom.Setup(UltimateBloomThreshold);
        bloom.enabled = false;
        var director = cameraObject.AddComponent<CameraDirector>();
        director.defaultBlend = 0.8f;
        cameraObject.transform.position = start.position - start.forward * 8f + new Vector3(0f, 3.5f, 0f);
        cameraObject.transform.LookAt(start.position + start.forward * 20f);

        // One follow camera serves every car model; the race switches the state cameras on and off over it.
        var follow = Shot(rigObject, "FollowCam", 10, new Vector3(0f, 2.6f, -6.5f), new Vector3(0f, 0.8f, 2.5f), true);
        follow.damping = new Vector3(0.1f, 0.35f, 0.2f);
        follow.noiseAmplitude = 0.15f;
        var cars = SCRCars.Of(QuilloGame.Of(start))?.GetCarList();
        if (cars != null)
            foreach (var car in cars)
                rig.carCameras.Add(new RaceCameras { id = car._id, camera = follow });
        var nitroCam = Shot(rigObject, "NitroCam", 12, new Vector3(0f, 2.2f, -7.5f), new Vector3(0f, 0.6f, 3f), false);
        nitroCam.damping = new Vector3(0.1f, 0.3f, 0.35f);
        var idleCam = Shot(rigObject, "IdleCam", 11, new Vector3(2.5f, 2f, -5.5f), new Vector3(0f, 0.8f, 0f), false);
        var finishCam = Shot(rigObject, "FinishCam", 20, new Vector3(4f, 2f, 6f), new Vector3(0f, 0.6f, 0f), false);
        var deadCam = Shot(rigObject, "DeadCam", 19, new Vector3(0f, 8f, -10f), Vector3.Zero, false);
        var barrelCam = Shot(rigObject, "BarrelCam", 15, new Vector3(0f, 3f, -9f), new Vector3(0f, 0.5f, 0f), false);
        rig.Setup(camera, nitroCam, idleCam, finishCam, deadCam, barrelCam);
        return rig;
    }

    private static CameraShot Shot(SceneObject rig, string name, int priority, Vector3 offset, Vector3 aim, bool active)
    {
        var shotObject = new SceneObject(name);
        shotObject.transform.SetParent(rig.transform, false);
        var shot = shotObject.AddComponent<CameraShot>();
        shot.priority = priority;
        shot.followOffset = offset;
        shot.trackedObjectOffset = aim;
        shot.fieldOfView = 62f;
        shotObject.SetActive(active);
        return shot;
    }
}
