using Quillo.Shared.Records.Game;
using Quillo.Engine;
using Quillo.Engine.Rendering;
using Quillo.Features.Driving;

namespace Quillo.Features.Effects;

/// <summary>
/// The race camera's timed looks on the screen effects: the plain picture, the speed blur under nitro, and the look
/// of an ultimate. The ultimate's glow is the camera's own bloom chain where the camera has one (switched on for the
/// look and off after it), else a glow in the screen pass.
/// </summary>
public sealed class CameraLookSwitch : ICameraRendererSwitch
{
    private ScreenEffectVolume? _look;

    public void UseRenderer(VirtualCameraComponent rig, int index)
    {
        var type = (TypeCameraRenderingComponent.ETypeRender)index;
        var bloom = Camera.main is { } main && EngineObject.IsAlive(main) ? main.GetComponent<BloomEffect>() : null;
        if (bloom != null)
            bloom.enabled = type == TypeCameraRenderingComponent.ETypeRender.c1Ultimate;
        if (type == TypeCameraRenderingComponent.ETypeRender.standart)
        {
            if (_look != null && EngineObject.IsAlive(_look)) _look.gameObject.SetActive(false);
            return;
        }
        if (_look == null || !EngineObject.IsAlive(_look))
        {
            var holder = new SceneObject("Camera look");
            _look = holder.AddComponent<ScreenEffectVolume>();
        }
        var look = Look(type);
        if (bloom != null) look.bloom = 0f;
        _look.Set(look);
        _look.gameObject.SetActive(true);
    }

    public static ScreenEffects Look(TypeCameraRenderingComponent.ETypeRender type)
    {
        var look = ScreenEffects.None;
        if (type == TypeCameraRenderingComponent.ETypeRender.blur)
        {
            look.blur = 0.7f;
        }
        else
        {
            look.bloom = 0.6f;
            look.saturation = 1.25f;
            look.vignette = 0.3f;
        }
        return look;
    }
}
