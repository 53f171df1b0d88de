using Quillo.Shared.Config;
using Quillo.Engine.Rendering;

namespace Quillo.Shared.Ui.Player;

/// <summary>The picture of a player's avatar: the configured one, or a badge drawn for an id the configuration does not list.</summary>
public static class AvatarArt
{
    private static readonly Dictionary<int, Texture2D> s_unlisted = new();

    public static Texture2D For(Quillo.Game.QuilloGame game, int idIcon)
    {
        if (SCRPlayerIconsConfig.Of(game)?.GetTexture(idIcon) is { } configured)
            return configured;
        // The drawn pictures are shared by the games of the process, so they are kept under a lock.
        lock (s_unlisted)
        {
            if (!s_unlisted.TryGetValue(idIcon, out var texture))
            {
                texture = ConfigPictures.Avatar(ConfigPictures.AvatarPrefix + idIcon.ToString(System.Globalization.CultureInfo.InvariantCulture));
                s_unlisted[idIcon] = texture;
            }
            return texture;
        }
    }
}
