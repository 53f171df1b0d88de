/*
 * Draws a round badge picture for each ultimate and offers it to the asset registry under a key
 * built from the enum name. Register stores a painting function per ultimate, and that function
 * calls Paint, which lays down the ring and badge and then hands the canvas to one glyph method.
 * Positions and sizes are fractions of the canvas, with y growing upwards, so a glyph doesn't
 * depend on the pixel size. Later shapes cover earlier ones, so the order of the drawing calls is
 * part of each picture.
 */
using System.Numerics;
using Quillo.Engine.Assets;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Rendering;
using Quillo.Engine.Rendering.ArtKit;
using Quillo.Features.Combat.Ultimates;
using Quillo.Features.Effects;
using Canvas = Quillo.Engine.Rendering.ArtKit.IconPainter.Canvas;

namespace Quillo.Features.Combat.Ultimates;

/// <summary>
/// The picture of each ultimate on the ULT button ("Icons/Ultimate_Magnet" and so on): a dark badge ringed in the
/// colour the ultimate's hit glows in, with its own glyph, so that every car's button tells what it will do.
/// </summary>
public static class UltimateIcons
{
    /// <summary>
    /// KeyOf and IsPicture both build on this prefix. IsPicture also compares the parsed name with
    /// the text itself, because Enum.TryParse accepts numbers too: a key ending in "0" instead of a
    /// member's name is refused.
    /// </summary>
    public const string KeyPrefix = "Icons/Ultimate_";
    public const int Size = 128;

    private static readonly Color Badge = Palette.UiPanel;
    private static readonly Color White = Palette.TextPrimary;
    private static readonly Color Dark = Rgb.Hex(0x20252F);

    /// <summary>
    /// The enum member's name is part of the key, so renaming a member renames its picture:
    /// SuperNitro gives "Icons/Ultimate_SuperNitro".
    /// </summary>
    public static string KeyOf(ETypeUltimate ultimate) => KeyPrefix + ultimate;

    /// <summary>True when <paramref name="key"/> is one of the drawn ultimate pictures.</summary>
    public static bool IsPicture(string key) =>
        key.StartsWith(KeyPrefix, StringComparison.Ordinal) && Enum.TryParse<ETypeUltimate>(key[KeyPrefix.Length..], out var kind)
        && Enum.IsDefined(kind) && kind.ToString() == key[KeyPrefix.Length..];

    /// <summary>
    /// Can be called again without effect, since a key already in the registry is left alone; a
    /// picture registered earlier under the same key therefore wins over the drawn one.
    /// </summary>
    public static void Register()
    {
        foreach (var ultimate in Enum.GetValues<ETypeUltimate>())
        {
            // The painting function captures this local, which is new on each pass, so every key
            // paints its own ultimate.
            var kind = ultimate;
            if (!AssetRegistry.Contains(KeyOf(kind)))
                AssetRegistry.Register(KeyOf(kind), () => Paint(kind));
        }
    }

    /// <summary>
    /// Paints a new texture on each call. A value without a case below still gets the ring and the
    /// empty badge.
    /// </summary>
    public static Texture2D Paint(ETypeUltimate ultimate, int size = Size)
    {
        var c = new Canvas(size);
        var color = StatusEffectTemplates.ColourOf(ultimate);
        // The coloured disc goes first and the badge covers all but its outer 0.05, which remains
        // as the ring.
        c.Circle(0.5f, 0.5f, 0.47f, color);
        c.Circle(0.5f, 0.5f, 0.42f, Badge);
        switch (ultimate)
        {
            case ETypeUltimate.SuperNitro: SuperNitro(c, color); break;
            case ETypeUltimate.Magnet: Magnet(c, color); break;
            case ETypeUltimate.Vampiric: Vampiric(c, color); break;
            case ETypeUltimate.DroneTeleport: DroneTeleport(c, color); break;
            case ETypeUltimate.RocketRage: RocketRage(c); break;
            case ETypeUltimate.BombVelcro: Bomb(c, color, sticky: true); break;
            case ETypeUltimate.MachineGun: MachineGun(c, color); break;
            case ETypeUltimate.DroneLaser: DroneLaser(c, color); break;
            case ETypeUltimate.Slowmo: Clock(c, color, 0.5f, 0.5f, 0.27f); break;
            case ETypeUltimate.BombSlowmo: BombSlowmo(c, color); break;
            case ETypeUltimate.Spike: Spike(c); break;
            case ETypeUltimate.DroneFreezer: Snowflake(c, color); break;
            case ETypeUltimate.Curse: Skull(c, color); break;
            case ETypeUltimate.Harpoon: Harpoon(c, color); break;
            case ETypeUltimate.FlameThrower: FlameThrower(c); break;
            case ETypeUltimate.FireBottle: FireBottle(c); break;
            case ETypeUltimate.Inferno: Inferno(c); break;
            case ETypeUltimate.WrathOfRa: Sun(c, color); break;
        }
        var texture = c.ToTexture();
        // The texture carries the same name as its registry key.
        texture.name = KeyOf(ultimate);
        return texture;
    }

    private const float Stroke = IconPainter.Stroke;

    private static Vector2 P(float x, float y) => new(x, y);

    /// <summary>
    /// Changes the array it is given and returns that same array, so pass points that aren't needed
    /// unturned afterwards. With y upwards, a positive angle turns counter-clockwise.
    /// </summary>
    private static Vector2[] Turned(Vector2[] points, float radians, Vector2 about)
    {
        var turn = Matrix3x2.CreateRotation(radians, about);
        for (var i = 0; i < points.Length; i++)
            points[i] = Vector2.Transform(points[i], turn);
        return points;
    }

    // A tongue of flame standing on (x, y): a round foot and a leaning tip.
    private static Vector2[] Flame(float x, float y, float width, float height)
    {
        var points = new List<Vector2>();
        var r = width * 0.5f;
        // Thirteen points trace the lower half of a circle from left to right: i = 0 is the left
        // side at y + r, i = 6 the lowest point at y, i = 12 the right side.
        for (var i = 0; i <= 12; i++)
        {
            var a = MathF.PI + MathF.PI * i / 12f;
            points.Add(P(x + MathF.Cos(a) * r, y + r + MathF.Sin(a) * r));
        }
        // The right shoulder, the tip and the left shoulder close the outline; the tip lies a
        // tenth of the width right of centre, which makes the flame lean.
        points.Add(P(x + width * 0.4f, y + height * 0.55f));
        points.Add(P(x + width * 0.1f, y + height));
        points.Add(P(x - width * 0.45f, y + height * 0.5f));
        return [.. points];
    }

    /// <summary>
    /// The yellow core is a second flame of half the width and 0.55 of the height, set slightly
    /// lower. It is drawn after the outer flame, which would otherwise hide it.
    /// </summary>
    private static void Fire(Canvas c, float x, float y, float width, float height)
    {
        c.OutlinedPolygon(Flame(x, y, width, height), StatusEffectTemplates.Flame);
        c.Polygon(Flame(x, y - height * 0.05f, width * 0.5f, height * 0.55f), Palette.Coin);
    }

    private static void SuperNitro(Canvas c, Color color)
    {
        // Three speed streaks to the left of the bolt, drawn first so that the bolt lies over them
        // where they come close.
        foreach (var y in new[] { 0.38f, 0.5f, 0.62f })
            c.Line(P(0.17f, y), P(0.32f, y), Stroke * 1.4f, White.WithAlpha(0.8f));
        Vector2[] bolt = [P(0.6f, 0.84f), P(0.34f, 0.48f), P(0.5f, 0.48f), P(0.42f, 0.16f), P(0.74f, 0.56f), P(0.57f, 0.56f), P(0.67f, 0.84f)];
        c.OutlinedPolygon(bolt, color);
    }

    private static void Magnet(Canvas c, Color color)
    {
        // A horseshoe open at the top: an arc and two legs with white tips.
        c.Ring(0.5f, 0.42f, 0.17f, 0.13f, IconPainter.Ink(color));
        // The ink ring below it is 0.04 wider at the same radius, so a dark rim shows along this
        // band.
        c.Ring(0.5f, 0.42f, 0.17f, 0.09f, color);
        // Paints the upper half of both rings over in the badge colour, leaving the lower arc. It
        // must come before the legs, which stand in the same area.
        c.Polygon([P(0.24f, 0.42f), P(0.76f, 0.42f), P(0.76f, 0.7f), P(0.24f, 0.7f)], Badge);
        // The legs are centred at 0.5 plus and minus 0.17, the ring's radius, and are 0.09 wide
        // like its coloured band, so they continue the arc. Changing the ring means changing these
        // numbers too.
        foreach (var x in new[] { 0.33f, 0.67f })
        {
            c.OutlinedPolygon([P(x - 0.045f, 0.42f), P(x + 0.045f, 0.42f), P(x + 0.045f, 0.62f), P(x - 0.045f, 0.62f)], color);
            c.OutlinedPolygon([P(x - 0.045f, 0.62f), P(x + 0.045f, 0.62f), P(x + 0.045f, 0.74f), P(x - 0.045f, 0.74f)], White);
        }
        c.Line(P(0.2f, 0.8f), P(0.27f, 0.86f), Stroke, White);
        c.Line(P(0.8f, 0.8f), P(0.73f, 0.86f), Stroke, White);
    }

    private static void Vampiric(Canvas c, Color color)
    {
        // Two fangs under a lip, a drop falling from one.
        c.OutlinedPolygon([P(0.2f, 0.7f), P(0.8f, 0.7f), P(0.74f, 0.6f), P(0.26f, 0.6f)], color);
        // The fangs start at y 0.6, the lower edge of the lip, and so hang from it without a gap.
        c.OutlinedPolygon([P(0.3f, 0.6f), P(0.42f, 0.6f), P(0.36f, 0.36f)], White);
        c.OutlinedPolygon([P(0.58f, 0.6f), P(0.7f, 0.6f), P(0.64f, 0.36f)], White);
        // The drop is a circle and a triangle. Both are laid down in ink, slightly larger, before
        // either is coloured, so that the outline runs round the whole drop and not across the
        // joint.
        c.Circle(0.64f, 0.24f, 0.05f + Stroke, IconPainter.Ink(color));
        c.Polygon([P(0.64f, 0.36f), P(0.6f, 0.25f), P(0.68f, 0.25f)], IconPainter.Ink(color));
        c.Circle(0.64f, 0.24f, 0.05f, color);
        c.Polygon([P(0.64f, 0.34f), P(0.605f, 0.25f), P(0.675f, 0.25f)], color);
    }

    // A drone from above: a body and four rotors on arms.
    private static void Drone(Canvas c, float x, float y, float scale, Color color)
    {
        // The four sign pairs place the rotors at the corners. Scale changes the distances and
        // radii but not the line widths: at 1.2 a rotor sits 0.156 to the side and 0.12 up or
        // down.
        foreach (var (dx, dy) in new[] { (-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f) })
        {
            c.Line(P(x, y), P(x + dx * 0.13f * scale, y + dy * 0.1f * scale), Stroke * 1.2f, White);
            c.Ring(x + dx * 0.13f * scale, y + dy * 0.1f * scale, 0.06f * scale, Stroke * 0.9f, White);
        }
        // The body comes last to cover the point where the four arms meet.
        c.Circle(x, y, 0.07f * scale + Stroke, IconPainter.Ink(color));
        c.Circle(x, y, 0.07f * scale, color);
    }

    private static void DroneTeleport(Canvas c, Color color)
    {
        // A portal under the drone: rings narrowing into the distance.
        c.Ring(0.5f, 0.3f, 0.2f, Stroke, color);
        c.Ring(0.5f, 0.3f, 0.13f, Stroke, color.WithAlpha(0.7f));
        c.Ring(0.5f, 0.3f, 0.06f, Stroke, color.WithAlpha(0.45f));
        // Drawn after the rings because the two overlap: the lower rotors reach down to about
        // 0.43, while the outer ring's top is near 0.5.
        Drone(c, 0.5f, 0.62f, 1.2f, color);
    }

    /// <summary>
    /// The rocket's corners are written for an upright rocket around (0.5, 0.5); the scale, the
    /// angle and the target point then place it.
    /// </summary>
    private static void Rocket(Canvas c, Vector2 at, float scale, float radians)
    {
        var about = at;
        // Moves the points to the rocket's position before turning them about that position. At
        // scale 0.5 and centre (0.5, 0.52) the nose at (0.5, 0.9) lands on (0.5, 0.72). The array
        // is changed in place, which is harmless because every call passes newly written points.
        Vector2[] R(params Vector2[] points)
        {
            for (var i = 0; i < points.Length; i++)
                points[i] = at + (points[i] - P(0.5f, 0.5f)) * scale;
            return Turned(points, radians, about);
        }
        c.OutlinedPolygon(R(P(0.4f, 0.22f), P(0.3f, 0.1f), P(0.3f, 0.32f)), Palette.Negative);
        c.OutlinedPolygon(R(P(0.6f, 0.22f), P(0.7f, 0.1f), P(0.7f, 0.32f)), Palette.Negative);
        c.OutlinedPolygon(R(P(0.44f, 0.16f), P(0.5f, 0.02f), P(0.56f, 0.16f)), Palette.Accent);
        // The hull follows the fins and the exhaust flame so that it hides their inner edges; the
        // red nose then reuses its top three corners.
        c.OutlinedPolygon(R(P(0.4f, 0.18f), P(0.4f, 0.62f), P(0.5f, 0.9f), P(0.6f, 0.62f), P(0.6f, 0.18f)), White);
        c.Polygon(R(P(0.4f, 0.62f), P(0.5f, 0.9f), P(0.6f, 0.62f)), Palette.Negative);
    }

    private static void RocketRage(Canvas c)
    {
        // A salvo: three rockets fanning out.
        Rocket(c, P(0.3f, 0.46f), 0.42f, 0.5f);
        // A negative angle leans this rocket to the right, as the positive one leans its partner
        // to the left, so the salvo spreads outwards.
        Rocket(c, P(0.7f, 0.46f), 0.42f, -0.5f);
        // The middle rocket is larger and drawn last, so it stands in front of the other two.
        Rocket(c, P(0.5f, 0.52f), 0.5f, 0f);
    }

    /// <summary>
    /// Shared by two ultimates: the sticky form adds goo in the ultimate's colour, while the
    /// slow-motion bomb leaves it out and puts a clock on the ball.
    /// </summary>
    private static void Bomb(Canvas c, Color color, bool sticky)
    {
        c.Circle(0.46f, 0.42f, 0.22f + Stroke, Dark);
        c.Circle(0.46f, 0.42f, 0.22f, Rgb.Hex(0x3A3F4A));
        c.Circle(0.39f, 0.49f, 0.06f, White.WithAlpha(0.5f));
        c.OutlinedPolygon([P(0.56f, 0.6f), P(0.66f, 0.66f), P(0.62f, 0.72f), P(0.52f, 0.66f)], Palette.Hub);
        // The fuse runs from the cap to (0.72, 0.8), and the flame stands beside that end; move
        // the three together.
        c.Line(P(0.64f, 0.7f), P(0.72f, 0.8f), Stroke, Palette.Wood);
        Fire(c, 0.74f, 0.8f, 0.08f, 0.1f);
        if (sticky)
        {
            // The goo it sticks with, dripping.
            c.Polygon([P(0.26f, 0.3f), P(0.66f, 0.3f), P(0.64f, 0.22f), P(0.28f, 0.22f)], color);
            // Each drip starts at 0.24, inside the goo, so no gap shows, and its round end at 0.15
            // covers the end of the line.
            foreach (var x in new[] { 0.32f, 0.46f, 0.6f })
            {
                c.Line(P(x, 0.24f), P(x, 0.16f), Stroke * 1.4f, color);
                c.Circle(x, 0.15f, 0.035f, color);
            }
        }
    }

    private static void MachineGun(Canvas c, Color color)
    {
        // Twin barrels pointing right, a muzzle flash and bullets in flight.
        c.OutlinedPolygon([P(0.14f, 0.34f), P(0.42f, 0.34f), P(0.42f, 0.62f), P(0.14f, 0.62f)], Palette.Hub);
        // Barrels 0.07 high at these two heights leave a gap of 0.05 between them.
        foreach (var y in new[] { 0.42f, 0.54f })
            c.OutlinedPolygon([P(0.42f, y - 0.035f), P(0.66f, y - 0.035f), P(0.66f, y + 0.035f), P(0.42f, y + 0.035f)], Rgb.Hex(0x8A93A3));
        // The flash begins at x 0.66, where the barrels end.
        c.OutlinedPolygon([P(0.66f, 0.48f), P(0.74f, 0.62f), P(0.72f, 0.52f), P(0.84f, 0.55f), P(0.74f, 0.46f), P(0.82f, 0.36f),
            P(0.7f, 0.42f), P(0.68f, 0.32f)], Palette.Coin);
        // Each bullet is 0.1 long and they start 0.14 apart, which leaves 0.04 between them.
        foreach (var (x, y) in new[] { (0.3f, 0.24f), (0.44f, 0.24f), (0.58f, 0.24f) })
            c.OutlinedPolygon([P(x, y - 0.03f), P(x + 0.07f, y - 0.03f), P(x + 0.1f, y), P(x + 0.07f, y + 0.03f), P(x, y + 0.03f)], color);
    }

    private static void DroneLaser(Canvas c, Color color)
    {
        // A beam from the drone down to a burst where it strikes.
        c.Line(P(0.5f, 0.6f), P(0.5f, 0.2f), 0.07f, Palette.Negative.WithAlpha(0.6f));
        // A thin white line over the wide half-transparent one makes a bright core with a glow on
        // both sides.
        c.Line(P(0.5f, 0.6f), P(0.5f, 0.2f), 0.03f, White);
        // Six rays 60 degrees apart, shorter vertically (0.06) than horizontally (0.09), so the
        // burst looks flattened against the ground.
        for (var i = 0; i < 6; i++)
        {
            var a = MathF.PI * 2f * i / 6f;
            c.Line(P(0.5f, 0.2f), P(0.5f + MathF.Cos(a) * 0.09f, 0.2f + MathF.Sin(a) * 0.06f), Stroke * 0.8f, Palette.Coin);
        }
        // Drawn after the beam, so that the body hides where the beam begins.
        Drone(c, 0.5f, 0.66f, 1.1f, color);
    }

    /// <summary>
    /// The face, ticks and hands scale with r, but the line widths don't, so a small clock has
    /// relatively thicker lines.
    /// </summary>
    private static void Clock(Canvas c, Color color, float x, float y, float r)
    {
        c.Circle(x, y, r + Stroke, IconPainter.Ink(color));
        c.Circle(x, y, r, White);
        // The radius is drawn in by half a stroke to keep the coloured rim within the white face.
        c.Ring(x, y, r - Stroke * 0.5f, Stroke, color);
        // Steps of 3 out of 12 give four ticks, at the quarter hours.
        for (var i = 0; i < 12; i += 3)
        {
            var a = MathF.PI * 2f * i / 12f;
            c.Line(P(x + MathF.Cos(a) * r * 0.72f, y + MathF.Sin(a) * r * 0.72f), P(x + MathF.Cos(a) * r * 0.86f, y + MathF.Sin(a) * r * 0.86f), Stroke * 0.7f, Dark);
        }
        c.Line(P(x, y), P(x, y + r * 0.65f), Stroke * 1.1f, Dark);
        c.Line(P(x, y), P(x + r * 0.45f, y - r * 0.2f), Stroke * 1.1f, Dark);
        // Covers the joint of the two hands, so it has to follow them.
        c.Circle(x, y, Stroke * 0.9f, color);
    }

    private static void BombSlowmo(Canvas c, Color color)
    {
        Bomb(c, color, sticky: false);
        // Uses the bomb's own centre, and its radius of 0.13 fits inside the ball's 0.22, leaving
        // a dark border of bomb visible.
        Clock(c, color, 0.46f, 0.42f, 0.13f);
    }

    private static void Spike(Canvas c)
    {
        // A spiked ball: a ring of sharp points round a steel core.
        var points = new List<Vector2>();
        // Sixteen points alternate between radius 0.33 and 0.17, which gives eight spikes. The
        // extra sixteenth of pi turns the star by half a step, so no point lies exactly on an
        // axis.
        for (var i = 0; i < 16; i++)
        {
            var a = MathF.PI * 2f * i / 16f + MathF.PI / 16f;
            var r = i % 2 == 0 ? 0.33f : 0.17f;
            points.Add(P(0.5f + MathF.Cos(a) * r, 0.5f + MathF.Sin(a) * r));
        }
        c.OutlinedPolygon([.. points], Palette.Hub);
        c.Circle(0.5f, 0.5f, 0.12f + Stroke, Dark);
        c.Circle(0.5f, 0.5f, 0.12f, Rgb.Hex(0x6B7384));
        c.Circle(0.46f, 0.54f, 0.035f, White.WithAlpha(0.7f));
    }

    private static void Snowflake(Canvas c, Color color)
    {
        var ink = IconPainter.Ink(color);
        // The whole flake is drawn in wide ink first and in narrower colour second. Doing both arm
        // by arm would lay the ink of later arms over the coloured centre of earlier ones.
        for (var pass = 0; pass < 2; pass++)
        {
            var width = pass == 0 ? Stroke * 2.4f : Stroke * 1.3f;
            var paint = pass == 0 ? ink : color;
            for (var i = 0; i < 6; i++)
            {
                // The added quarter turn makes the first arm point straight up.
                var a = MathF.PI * 2f * i / 6f + MathF.PI / 2f;
                var d = P(MathF.Cos(a), MathF.Sin(a));
                var tip = P(0.5f, 0.5f) + d * 0.32f;
                c.Line(P(0.5f, 0.5f), tip, width, paint);
                var mid = P(0.5f, 0.5f) + d * 0.2f;
                // Two twigs leave the arm at 0.2 of its 0.32 length, 0.7 radians (about 40
                // degrees) to either side.
                foreach (var side in new[] { -1f, 1f })
                {
                    var b = a + side * 0.7f;
                    c.Line(mid, mid + P(MathF.Cos(b), MathF.Sin(b)) * 0.09f, width, paint);
                }
            }
        }
        c.Circle(0.5f, 0.5f, 0.05f, White);
    }

    private static void Skull(Canvas c, Color color)
    {
        var bone = Rgb.Hex(0xEDE6F5);
        c.Circle(0.5f, 0.55f, 0.22f + Stroke, IconPainter.Ink(color));
        c.OutlinedPolygon([P(0.37f, 0.42f), P(0.63f, 0.42f), P(0.61f, 0.24f), P(0.39f, 0.24f)], bone);
        c.Circle(0.5f, 0.55f, 0.22f, bone);
        // Fills the jaw again without an outline and 0.02 higher, which clears the ink left where
        // the jaw joins the cranium; the order of these four shapes matters.
        c.Polygon([P(0.37f, 0.44f), P(0.63f, 0.44f), P(0.61f, 0.26f), P(0.39f, 0.26f)], bone);
        c.Circle(0.42f, 0.53f, 0.065f, color);
        c.Circle(0.58f, 0.53f, 0.065f, color);
        c.Polygon([P(0.5f, 0.45f), P(0.47f, 0.39f), P(0.53f, 0.39f)], Dark);
        // Three short dark lines up from the jaw's lower edge divide it into teeth.
        foreach (var x in new[] { 0.45f, 0.5f, 0.55f })
            c.Line(P(x, 0.24f), P(x, 0.32f), Stroke * 0.6f, Dark);
        // Wisps of the curse round it.
        c.Ring(0.5f, 0.5f, 0.34f, Stroke * 0.7f, color.WithAlpha(0.6f));
    }

    private static void Harpoon(Canvas c, Color color)
    {
        // A barbed head flying up and right on its line, the line coiling back to the car.
        var from = P(0.22f, 0.24f);
        var to = P(0.66f, 0.68f);
        // Eight short pieces approximate a wavy line, each starting where the last one ended. The
        // sideways shift follows a full sine wave, which is zero at both ends, so the line still
        // begins at its start point and meets the shaft at (0.4, 0.42).
        for (var i = 0; i < 8; i++)
        {
            var t0 = i / 8f;
            var t1 = (i + 1) / 8f;
            var a = from + (P(0.4f, 0.42f) - from) * t0 + P(-0.05f, 0.05f) * MathF.Sin(t0 * MathF.PI * 2f);
            var b = from + (P(0.4f, 0.42f) - from) * t1 + P(-0.05f, 0.05f) * MathF.Sin(t1 * MathF.PI * 2f);
            c.Line(a, b, Stroke, Palette.Wood);
        }
        c.Line(P(0.4f, 0.42f), to, Stroke * 1.6f, Palette.Hub);
        // The head is written pointing up and turned 45 degrees clockwise to match the shaft's
        // direction.
        var head = Turned([P(0.5f, 0.76f), P(0.43f, 0.6f), P(0.47f, 0.62f), P(0.47f, 0.54f), P(0.53f, 0.54f), P(0.53f, 0.62f), P(0.57f, 0.6f)],
            -MathF.PI / 4f, P(0.5f, 0.6f));
        // Shifts the turned head so that its pivot lands on the shaft's end. This follows the turn
        // because the pivot is given in the unshifted position.
        for (var i = 0; i < head.Length; i++)
            head[i] += to - P(0.5f, 0.6f);
        c.OutlinedPolygon(head, color);
    }

    private static void FlameThrower(Canvas c)
    {
        // A nozzle on the left throwing a widening cone of fire to the right.
        c.OutlinedPolygon([P(0.14f, 0.42f), P(0.3f, 0.42f), P(0.3f, 0.56f), P(0.14f, 0.56f)], Palette.Hub);
        // Flame, yellow and white cones are nested, reaching x 0.88, 0.74 and 0.54, so each must
        // be drawn after the larger one.
        c.OutlinedPolygon([P(0.3f, 0.46f), P(0.84f, 0.26f), P(0.88f, 0.5f), P(0.84f, 0.74f)], StatusEffectTemplates.Flame);
        c.Polygon([P(0.32f, 0.48f), P(0.7f, 0.38f), P(0.74f, 0.5f), P(0.7f, 0.62f)], Palette.Coin);
        c.Polygon([P(0.34f, 0.49f), P(0.52f, 0.45f), P(0.54f, 0.5f), P(0.52f, 0.55f)], White);
    }

    private static void FireBottle(Canvas c)
    {
        // A bottle with a burning rag, thrown end over end.
        var glass = Rgb.Hex(0x7DBE8B);
        Vector2[] bottle = [P(0.36f, 0.16f), P(0.6f, 0.16f), P(0.6f, 0.46f), P(0.53f, 0.54f), P(0.53f, 0.66f), P(0.43f, 0.66f), P(0.43f, 0.54f), P(0.36f, 0.46f)];
        var about = P(0.48f, 0.4f);
        // About 20 degrees clockwise. The liquid and the neck below use the same angle and centre,
        // so all three have to change together.
        c.OutlinedPolygon(Turned(bottle, -0.35f, about), glass);
        c.Polygon(Turned([P(0.38f, 0.18f), P(0.58f, 0.18f), P(0.58f, 0.32f), P(0.38f, 0.32f)], -0.35f, about), StatusEffectTemplates.Flame.WithAlpha(0.7f));
        // Turns a point just above the bottle's mouth in the same way, giving roughly (0.58,
        // 0.66), so the rag starts at the tilted neck.
        var neck = Vector2.Transform(P(0.48f, 0.68f), Matrix3x2.CreateRotation(-0.35f, about));
        c.Line(neck, neck + P(0.04f, 0.05f), Stroke * 1.6f, White);
        // Placed from the turned neck but not turned itself, so the flame burns straight up.
        Fire(c, neck.X + 0.05f, neck.Y + 0.04f, 0.14f, 0.18f);
    }

    private static void Inferno(Canvas c)
    {
        // A field of flames: three tongues on a burning pool.
        c.OutlinedPolygon([P(0.16f, 0.26f), P(0.84f, 0.26f), P(0.76f, 0.18f), P(0.24f, 0.18f)], Rgb.Darken(StatusEffectTemplates.Flame, 0.2f));
        // The flames stand on y 0.26, the pool's upper edge; the side ones reach 0.58 and the
        // middle one 0.76.
        Fire(c, 0.3f, 0.26f, 0.16f, 0.32f);
        Fire(c, 0.7f, 0.26f, 0.16f, 0.32f);
        Fire(c, 0.5f, 0.26f, 0.22f, 0.5f);
    }

    private static void Sun(Canvas c, Color color)
    {
        // Twelve rays 30 degrees apart, alternately reaching 0.37 and 0.31; each is a triangle
        // whose base spans 0.12 radians to either side of its angle.
        for (var i = 0; i < 12; i++)
        {
            var a = MathF.PI * 2f * i / 12f;
            var inner = 0.2f;
            var outer = i % 2 == 0 ? 0.37f : 0.31f;
            var side = 0.12f;
            c.OutlinedPolygon([P(0.5f + MathF.Cos(a - side) * inner, 0.5f + MathF.Sin(a - side) * inner),
                P(0.5f + MathF.Cos(a) * outer, 0.5f + MathF.Sin(a) * outer),
                P(0.5f + MathF.Cos(a + side) * inner, 0.5f + MathF.Sin(a + side) * inner)], Palette.Accent);
        }
        // The disc has the radius of the rays' bases and its ink rim goes a stroke beyond, so
        // drawing it last hides where the rays start.
        c.Circle(0.5f, 0.5f, 0.2f + Stroke, IconPainter.Ink(color));
        c.Circle(0.5f, 0.5f, 0.2f, color);
        c.Circle(0.5f, 0.5f, 0.12f, White.WithAlpha(0.6f));
    }
}
