using Quillo.Engine;

namespace Quillo.Features.Effects;

/// <summary>The full-screen looks under "Post_Effects/", one template each: an object holding its look while active.</summary>
public static class PostEffectTemplates
{
    public static void Register()
    {
        foreach (var type in Enum.GetValues<PostEffectController.PostEffectType>())
        {
            var key = PostEffectController.Folder + type;
            if (TemplateRegistry.Contains(key)) continue;
            var look = PostEffectController.Look(type);
            TemplateRegistry.Register(key, root => root.AddComponent<ScreenEffectVolume>().effects = look);
        }
    }
}
