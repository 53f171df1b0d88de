using Quillo.Engine;
using Quillo.Engine.Rendering;

namespace Quillo.Features.Effects;

/// <summary>
/// The switchboard of the full-screen looks: each is loaded from "Post_Effects/&lt;name&gt;" the first time it is
/// switched on, kept across scenes, and from then on only switched on and off.
/// </summary>
public sealed class PostEffectController : Behaviour
{
    // What this keeps for one run belongs to the running game: each game has its own.
    private static Holder Held => Quillo.Game.QuilloGame.Current.State<Holder>();

    private sealed class Holder
    {
        public PostEffectController? Instance;
    }

    public const string ObjectName = "postEffectController";
    public const string Folder = "Post_Effects/";

    public enum PostEffectType
    {
        Post_Bloom = 0,
        Post_Color = 1,
        Post_Distortion = 2,
        Post_DOF = 3,
        Post_MBlur = 4,
        SlowMo_Ram_ultimate = 5,
    }

    private readonly Dictionary<PostEffectType, SceneObject> _postEffects = new();

    public static PostEffectController Instance
    {
        get
        {
            if (Held.Instance != null && IsAlive(Held.Instance)) return Held.Instance;
            var holder = new SceneObject(ObjectName);
            DontDestroyOnLoad(holder);
            Held.Instance = holder.AddComponent<PostEffectController>();
            return Held.Instance;
        }
    }

    /// <summary>Whether the switchboard exists; reading it makes nothing.</summary>
    public static bool IsInited => Held.Instance != null && IsAlive(Held.Instance);

    /// <summary>Whether the look is loaded and on now.</summary>
    public static bool IsOn(PostEffectType type) => IsInited && Held.Instance!._postEffects.TryGetValue(type, out var o) && IsAlive(o) && o.activeSelf;

    public static void SetPostEffectType(PostEffectType type, bool on) => Instance.Set(type, on);

    private void Set(PostEffectType type, bool on)
    {
        if (!_postEffects.TryGetValue(type, out var effect) || !IsAlive(effect))
        {
            if (!on) return;
            PostEffectTemplates.Register();
            var loaded = Quillo.Engine.Engine.Current.Templates.Instantiate(Folder + type, null, false);
            if (loaded == null)
            {
                Debug.LogError("PostEffectController: no effect \"" + Folder + type + "\"");
                return;
            }
            DontDestroyOnLoad(loaded);
            _postEffects[type] = effect = loaded;
        }
        if (effect.activeSelf != on) effect.SetActive(on);
    }

    /// <summary>Each look's own settings.</summary>
    public static ScreenEffects Look(PostEffectType type)
    {
        var look = ScreenEffects.None;
        switch (type)
        {
            case PostEffectType.Post_Bloom:
                look.bloom = 0.9f;
                look.bloomThreshold = 0.65f;
                break;
            case PostEffectType.Post_Color:
                look.saturation = 1.3f;
                look.vignette = 0.25f;
                break;
            case PostEffectType.Post_Distortion:
                look.distortion = 0.6f;
                look.aberration = 0.4f;
                break;
            case PostEffectType.Post_DOF:
                look.blur = 0.5f;
                break;
            case PostEffectType.Post_MBlur:
                look.blur = 0.9f;
                break;
            case PostEffectType.SlowMo_Ram_ultimate:
                look.saturation = 0.35f;
                look.vignette = 0.55f;
                look.aberration = 0.3f;
                break;
        }
        return look;
    }
}
