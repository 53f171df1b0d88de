/*
 * Steps GlintEffect frame by frame and compares the sprite names on its image with the expected
 * sweep. Archive supplies numbered sprites, Glint an inactive button, and Shown the name seen
 * after each frame; the button must be activated before Shown is called. Speeds are in sprites per
 * frame, and the whole part of the position picks the sprite.
 */
using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Rendering;
using Quillo.Engine.UI;
using Quillo.Features.Effects;
using Quillo.Tests.Features.Combat;

namespace Quillo.Tests.Features.Effects;

public sealed class GlintTests : UltimatesRig
{
    private static GlintSpritesArchive Archive(int sprites)
    {
        var archive = new SceneObject("glints").AddComponent<GlintSpritesArchive>();
        var texture = new Texture2D(4, 4);
        for (var i = 0; i < sprites; i++)
            archive._sprites.Add(new Sprite(texture, new ScreenRect(0, 0, 4, 4), new Vector2(0.5f, 0.5f), "glint" + i));
        return archive;
    }

    private static (GlintEffect Glint, Image Image) Glint(bool loop, float speed1, bool doubleAnim = false, float speed2 = 2f)
    {
        var o = new SceneObject("button");
        // Left inactive for the caller, who can still assign an archive before activation starts
        // the glint.
        o.SetActive(false);
        var image = o.AddComponent<Image>();
        var glint = o.AddComponent<GlintEffect>();
        glint._image = image;
        glint._loop = loop;
        glint._speed1 = speed1;
        glint._doubleAnim = doubleAnim;
        glint._speed2 = speed2;
        return (glint, image);
    }

    private List<string> Shown(Image image, int frames)
    {
        var shown = new List<string>();
        for (var i = 0; i < frames; i++)
        {
            Frames(1);
            // A dash stands for an image without a sprite.
            shown.Add(image.sprite?.name ?? "-");
        }
        return shown;
    }

    [Fact]
    public void A_one_shot_glint_at_two_sprites_a_frame_shows_every_second_sprite_and_keeps_the_last()
    {
        Archive(5);
        var (glint, image) = Glint(loop: false, speed1: 2f);
        glint.gameObject.SetActive(true); // finds the scene's archive by itself

        // Positions run 0, 2, 4; the next, 6, is past the five sprites, so glint4 stays.
        Assert.Equal(["glint0", "glint2", "glint4", "glint4", "glint4"], Shown(image, 5));
    }

    [Fact]
    public void A_slow_sweep_shows_each_sprite_for_two_frames_and_a_looping_double_sweep_starts_over()
    {
        var archive = Archive(4);
        var (glint, image) = Glint(loop: true, speed1: 0.5f, doubleAnim: true, speed2: 2f);
        glint._spritesArchive = archive;
        glint.gameObject.SetActive(true);

        // At speed 0.5 the positions 0, 0.5, 1 up to 3.5 show each sprite twice; at speed 2 they
        // are 0 and 2. Idle frames keep the last sprite.
        var shown = Shown(image, 14);

        // 8 frames of the slow sweep, an idle frame, 2 of the fast sweep, an idle frame, then the slow sweep again.
        Assert.Equal(["glint0", "glint0", "glint1", "glint1", "glint2", "glint2", "glint3", "glint3",
            "glint3", "glint0", "glint2", "glint2", "glint0", "glint0"], shown);
    }

    [Fact]
    public void A_glint_without_sprites_does_nothing()
    {
        var archive = Archive(0);
        var (glint, image) = Glint(loop: true, speed1: 1f);
        glint._spritesArchive = archive;
        glint.gameObject.SetActive(true);
        Assert.All(Shown(image, 5), s => Assert.Equal("-", s));
    }
}
