using System.Numerics;
using System.Runtime.CompilerServices;
using Quillo.Shared.Core;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Rendering;
using Quillo.Engine.Rendering.ArtKit;
using Quillo.Engine.Scenes;
using Quillo.Engine.UI;
using Quillo.Features.Driving;
using Quillo.Shared.Ui.Focus;
using Quillo.Features.Settings;

namespace Quillo.Features.Settings;

/// <summary>
/// Development scenes of the settings window over a plain outdoor view: "SettingsPreview" opens on the general tab,
/// "SettingsControlsPreview", "SettingsGraphicsPreview" and "SettingsGamepadPreview" on the others; "GamepadLayoutWindowPreview" shows the gamepad layout window. Escape closes
/// the window; the button in the corner opens it again.
/// </summary>
public static class SettingsPreviewScene
{
    public const string Name = "SettingsPreview";
    public const string ControlsName = "SettingsControlsPreview";
    public const string GraphicsName = "SettingsGraphicsPreview";
    public const string GamepadName = "SettingsGamepadPreview";
    public const string LayoutWindowName = "GamepadLayoutWindowPreview";



    public static SettingsWindowOwner Build(SettingsTab tab)
    {
        _ = GameController.Contexts;
        Controls.SetLayout(InputLayout.Ui);
        InputBackManager.Reset();
        InputBackManager.ConfigureHotKeys();
        InputSourceManager.LoadManager();
        View();

        var owner = SettingsWindowBuilder.Build();
        var opener = UiFactory.CreateCanvas("Settings opener");
        var button = UiFactory.Button(opener, "Open settings", SettingTexts.Word("SETTINGS"), true, 320f, 88f);
        // Under the window while it is open.
        RectTransform.Of(button.gameObject).Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(320f, 88f));
        button.onClick.AddListener(owner.Open);
        owner.Setup(tab);
        return owner;
    }

    /// <summary>The window a first gamepad connection brings up, over the closed settings.</summary>
    public static void BuildLayoutWindow()
    {
        var owner = Build(SettingsTab.General);
        owner.Setup(null);
        GamepadLayoutWindowBuilder.Register();
        GUIGamepadLayoutWindow.ResetRun();
        GUIGamepadLayoutWindow.Show(0);
    }

    private static void View()
    {
        var ground = new SceneObject("Ground");
        ground.AddComponent<MeshFilter>().sharedMesh = Primitives.Plane(600f, 600f, 12, 12);
        ground.AddComponent<MeshRenderer>().sharedMaterial = new Material(Palette.DesertGround, "Ground");
        var road = new SceneObject("Road");
        road.transform.position = new Vector3(0f, 0.02f, 0f);
        road.AddComponent<MeshFilter>().sharedMesh = Primitives.Plane(14f, 600f, 1, 12);
        road.AddComponent<MeshRenderer>().sharedMaterial = new Material(Palette.Asphalt, "Road");
        var sun = new SceneObject("Sun").AddComponent<Light>();
        sun.transform.rotation = QuaternionExt.LookRotation(new Vector3(-0.5f, -0.8f, 0.3f));
        var cameraObject = new SceneObject("Main Camera") { tag = Camera.MainCameraTag };
        var camera = cameraObject.AddComponent<Camera>();
        camera.backgroundColor = Palette.DesertHorizon;
        camera.farClipPlane = 1000f;
        var eye = new Vector3(0f, 6f, -20f);
        cameraObject.transform.SetPositionAndRotation(eye, QuaternionExt.LookRotation(new Vector3(0f, 0f, 40f) - eye));
    }
}
