/*
 * Rasterises glyphs, chests, driver badges and side-view cars on the CPU from flat shapes. A
 * public painting method checks the size, makes a Canvas, lays shapes on it from back to front and
 * turns it into a named texture with ToTexture. The Canvas shapes and the eraser all end in
 * Canvas.Paint, which tests sample points against the shape's predicate and blends by the share
 * that hit. The order of calls is the layering: a later shape covers an earlier one, so ink goes
 * down before its fill.
 */
using System.Numerics;
using Quillo.Engine.Mathematics;

namespace Quillo.Engine.Rendering.ArtKit;

/// <summary>
/// Paints the interface's glyphs into square textures with clear backgrounds: flat fills in the palette with one
/// darker outline of one stroke weight, anti-aliased by 4×4 sampling. Shapes are laid out on a unit square,
/// y up; every glyph leaves a margin so outlines are never cut.
/// </summary>
public static class IconPainter
{
    /// <summary>The outline width as a fraction of the icon size.</summary>
    public const float Stroke = 0.045f;

    public static Texture2D Paint(IconGlyph glyph, int size = 128)
    {
        if (size < 8) throw new ArgumentOutOfRangeException(nameof(size), "icons are at least 8 pixels");
        var canvas = new Canvas(size);
        switch (glyph)
        {
            case IconGlyph.Coin: Coin(canvas); break;
            case IconGlyph.Crystal: Crystal(canvas); break;
            case IconGlyph.Token: Token(canvas); break;
            case IconGlyph.Rocket: Rocket(canvas); break;
            case IconGlyph.Shield: Shield(canvas); break;
            case IconGlyph.Nitro: Nitro(canvas); break;
            case IconGlyph.Heart: Heart(canvas); break;
            case IconGlyph.Trophy: Trophy(canvas); break;
            case IconGlyph.Lock: Lock(canvas); break;
            case IconGlyph.Star: Star(canvas); break;
            case IconGlyph.Chest: Chest(canvas, Palette.Coin); break;
            // Gear has no case of its own, so a glyph added to the enum without a case here is
            // drawn as a gear too, though under its own name.
            default: Gear(canvas); break;
        }
        var texture = canvas.ToTexture();
        texture.name = glyph.ToString();
        return texture;
    }

    /// <summary>
    /// Paints a new texture on each call, as Paint does, so a caller that shows an icon repeatedly
    /// should keep the result.
    /// </summary>
    public static Sprite PaintSprite(IconGlyph glyph, int size = 128) => Sprite.Create(Paint(glyph, size), glyph.ToString());

    /// <summary>A chest whose lid and body are <paramref name="body"/>, so that kinds of chest differ at a glance.</summary>
    public static Texture2D PaintChest(Color body, int size = 128)
    {
        if (size < 8) throw new ArgumentOutOfRangeException(nameof(size), "icons are at least 8 pixels");
        var canvas = new Canvas(size);
        Chest(canvas, body);
        var texture = canvas.ToTexture();
        texture.name = nameof(IconGlyph.Chest);
        return texture;
    }

    /// <summary>
    /// A driver's badge: a helmet of <paramref name="helmet"/> with a dark visor and a stripe of
    /// <paramref name="stripe"/>, on a disc of <paramref name="back"/>.
    /// </summary>
    public static Texture2D PaintAvatar(Color back, Color helmet, Color stripe, int size = 128)
    {
        if (size < 8) throw new ArgumentOutOfRangeException(nameof(size), "icons are at least 8 pixels");
        var c = new Canvas(size);
        // The rim is only 0.02 wide here: a full Stroke around 0.46 would reach 0.505 and be cut
        // by the edge of the square.
        c.Circle(0.5f, 0.5f, 0.48f, Ink(back));
        c.Circle(0.5f, 0.5f, 0.46f, back);
        c.Circle(0.5f, 0.52f, 0.3f + Stroke, Ink(helmet));
        c.Circle(0.5f, 0.52f, 0.3f, helmet);
        // The stripe's round ends reach y 0.185 and 0.855, past the helmet's fill but still within
        // its ink ring. The visor comes afterwards so that it crosses over the stripe.
        c.Line(new Vector2(0.5f, 0.23f), new Vector2(0.5f, 0.81f), 0.09f, stripe);
        c.OutlinedPolygon([new(0.27f, 0.45f), new(0.73f, 0.45f), new(0.7f, 0.6f), new(0.3f, 0.6f)], Rgb.Hex(0x20252F));
        var texture = c.ToTexture();
        texture.name = "Avatar";
        return texture;
    }

    /// <summary>
    /// A car seen from the side, facing right: a body of <paramref name="body"/> with a cabin, dark windows, a stripe
    /// and two wheels.
    /// </summary>
    public static Texture2D PaintCar(Color body, int size = 128)
    {
        if (size < 8) throw new ArgumentOutOfRangeException(nameof(size), "icons are at least 8 pixels");
        var c = new Canvas(size);
        c.OutlinedPolygon([new(0.09f, 0.3f), new(0.91f, 0.3f), new(0.91f, 0.44f), new(0.84f, 0.5f), new(0.66f, 0.52f),
            new(0.55f, 0.68f), new(0.3f, 0.68f), new(0.2f, 0.52f), new(0.1f, 0.48f)], body);
        var glass = Rgb.Hex(0x20252F);
        c.Polygon([new(0.25f, 0.53f), new(0.41f, 0.53f), new(0.41f, 0.64f), new(0.32f, 0.64f)], glass);
        c.Polygon([new(0.45f, 0.53f), new(0.62f, 0.53f), new(0.53f, 0.64f), new(0.45f, 0.64f)], glass);
        c.Line(new Vector2(0.13f, 0.4f), new Vector2(0.87f, 0.4f), Stroke * 1.2f, Rgb.Darken(body, 0.25f));
        // Wheels come last to cover the lower edge of the body. Each is three discs, largest
        // first: ink, tyre, hub.
        foreach (var x in new[] { 0.27f, 0.75f })
        {
            c.Circle(x, 0.28f, 0.13f + Stroke, Ink(body));
            c.Circle(x, 0.28f, 0.13f, glass);
            c.Circle(x, 0.28f, 0.05f, Palette.Hub);
        }
        var texture = c.ToTexture();
        texture.name = "Car";
        return texture;
    }

    /// <summary>The outline colour of a fill.</summary>
    public static Color Ink(Color fill) => Rgb.Darken(fill, 0.45f);

    private static void Coin(Canvas c)
    {
        var fill = Palette.Coin;
        // A disc larger by Stroke under the fill leaves a rim of 0.445 - 0.4 = 0.045; round shapes
        // get their outline this way.
        c.Circle(0.5f, 0.5f, 0.4f + Stroke, Ink(fill));
        c.Circle(0.5f, 0.5f, 0.4f, fill);
        c.Ring(0.5f, 0.5f, 0.29f, Stroke * 0.8f, Ink(fill));
        c.Line(new(0.5f, 0.36f), new(0.5f, 0.64f), Stroke * 1.6f, Ink(fill));
    }

    private static void Crystal(Canvas c)
    {
        var fill = Palette.Crystal;
        Vector2[] gem = [new(0.3f, 0.78f), new(0.7f, 0.78f), new(0.88f, 0.58f), new(0.5f, 0.1f), new(0.12f, 0.58f)];
        c.OutlinedPolygon(gem, fill);
        var ink = Ink(fill);
        // The facet lines meet the outline's corners and one another at y 0.58, so moving a corner
        // of the gem means moving the line ends with it.
        c.Line(new(0.12f, 0.58f), new(0.88f, 0.58f), Stroke * 0.7f, ink);
        c.Line(new(0.38f, 0.58f), new(0.5f, 0.1f), Stroke * 0.7f, ink);
        c.Line(new(0.62f, 0.58f), new(0.5f, 0.1f), Stroke * 0.7f, ink);
        c.Line(new(0.3f, 0.78f), new(0.38f, 0.58f), Stroke * 0.7f, ink);
        c.Line(new(0.7f, 0.78f), new(0.62f, 0.58f), Stroke * 0.7f, ink);
    }

    private static void Token(Canvas c)
    {
        var fill = Palette.Token;
        c.OutlinedPolygon(Regular(6, 0.42f, 0f), fill);
        c.Polygon(Regular(6, 0.25f, 0f), Ink(fill));
        // Taking Stroke off the corner radius leaves an ink band of about 0.039 along the flat
        // sides, since a hexagon's sides lie at 0.866 of its radius.
        c.Polygon(Regular(6, 0.25f - Stroke, 0f), Rgb.Darken(fill, -0.25f).WithAlpha(1f));
    }

    private static void Rocket(Canvas c)
    {
        // Drawn pointing up, then turned 45° to fly up and right.
        var turn = Matrix3x2.CreateRotation(-MathF.PI / 4f, new Vector2(0.5f, 0.5f));
        // Turns the points in place and returns the same array. That works because each call
        // passes a fresh one; an array passed twice would be turned twice.
        Vector2[] T(Vector2[] points)
        {
            for (var i = 0; i < points.Length; i++) points[i] = Vector2.Transform(points[i], turn);
            return points;
        }
        var body = Palette.TextPrimary;
        var red = Palette.Negative;
        // Fins and flame go under the body, whose outline then covers the joints. The nose (0.5,
        // 0.9) lands at about (0.78, 0.78) after the turn.
        c.OutlinedPolygon(T([new(0.4f, 0.22f), new(0.3f, 0.1f), new(0.3f, 0.32f)]), red);
        c.OutlinedPolygon(T([new(0.6f, 0.22f), new(0.7f, 0.1f), new(0.7f, 0.32f)]), red);
        c.OutlinedPolygon(T([new(0.44f, 0.16f), new(0.5f, 0.02f), new(0.56f, 0.16f)]), Palette.Accent);
        c.OutlinedPolygon(T([new(0.4f, 0.18f), new(0.4f, 0.62f), new(0.5f, 0.9f), new(0.6f, 0.62f), new(0.6f, 0.18f)]), body);
        // The nose is filled without an outline of its own, as it lies inside the body polygon,
        // whose ink already surrounds it.
        c.Polygon(T([new(0.4f, 0.62f), new(0.5f, 0.9f), new(0.6f, 0.62f)]), red);
        // A circle looks the same at any angle, so turning its centre is enough.
        var window = Vector2.Transform(new Vector2(0.5f, 0.47f), turn);
        c.Circle(window.X, window.Y, 0.06f, Palette.Glass);
    }

    private static void Shield(Canvas c)
    {
        var fill = Palette.ClassB;
        var points = new List<Vector2> { new(0.18f, 0.8f), new(0.5f, 0.9f), new(0.82f, 0.8f) };
        // Sides curve down to the point: quadratic curves through a control point at each lower corner.
        for (var i = 1; i <= 8; i++) points.Add(Quadratic(new(0.82f, 0.8f), new(0.82f, 0.3f), new(0.5f, 0.08f), i / 8f));
        // Runs from 1 to 7 because the ends of this curve, the lower tip and the first corner, are
        // already in the list; the curve before it skips its start for the same reason.
        for (var i = 1; i < 8; i++) points.Add(Quadratic(new(0.5f, 0.08f), new(0.18f, 0.3f), new(0.18f, 0.8f), i / 8f));
        c.OutlinedPolygon([.. points], fill);
        c.Line(new(0.5f, 0.8f), new(0.5f, 0.2f), Stroke * 0.8f, Rgb.Darken(fill, -0.4f).WithAlpha(1f));
    }

    private static void Nitro(Canvas c)
    {
        // The bolt is concave, which the crossing count in Inside fills without splitting it into
        // triangles.
        Vector2[] bolt = [new(0.58f, 0.92f), new(0.24f, 0.46f), new(0.46f, 0.46f), new(0.38f, 0.08f), new(0.78f, 0.58f), new(0.55f, 0.58f), new(0.66f, 0.92f)];
        c.OutlinedPolygon(bolt, Palette.Crystal);
    }

    private static void Heart(Canvas c)
    {
        var fill = Palette.Negative;
        var ink = Ink(fill);
        Vector2[] tip = [new(0.13f, 0.58f), new(0.87f, 0.58f), new(0.5f, 0.12f)];
        // Ink for both lobes and the tip goes down before any fill. Outlining the three parts one
        // after another would leave ink lines across the middle of the heart.
        c.Circle(0.33f, 0.63f, 0.2f + Stroke, ink);
        c.Circle(0.67f, 0.63f, 0.2f + Stroke, ink);
        c.PolygonOutline(tip, ink);
        c.Circle(0.33f, 0.63f, 0.2f, fill);
        c.Circle(0.67f, 0.63f, 0.2f, fill);
        c.Polygon(tip, fill);
    }

    private static void Trophy(Canvas c)
    {
        var fill = Palette.Coin;
        var ink = Ink(fill);
        var bowl = new List<Vector2> { new(0.24f, 0.86f), new(0.76f, 0.86f) };
        for (var i = 0; i <= 10; i++)
        {
            var a = MathF.PI * i / 10f;
            // Subtracting the sine bends the arc downwards: it runs from (0.76, 0.62) through
            // (0.5, 0.36) to (0.24, 0.62), carrying on from the rim's right corner so that the
            // polygon does not cross itself.
            bowl.Add(new Vector2(0.5f + 0.26f * MathF.Cos(a), 0.62f - 0.26f * MathF.Sin(a)));
        }
        // The handles are whole rings centred on the sides of the bowl; the bowl, drawn last,
        // hides their inner halves and the top of the stem.
        c.Ring(0.24f, 0.66f, 0.11f, Stroke * 1.6f, ink);
        c.Ring(0.76f, 0.66f, 0.11f, Stroke * 1.6f, ink);
        c.OutlinedPolygon([new(0.44f, 0.38f), new(0.56f, 0.38f), new(0.6f, 0.2f), new(0.4f, 0.2f)], fill);
        c.OutlinedPolygon([new(0.28f, 0.08f), new(0.72f, 0.08f), new(0.72f, 0.2f), new(0.28f, 0.2f)], fill);
        c.OutlinedPolygon([.. bowl], fill);
    }

    private static void Chest(Canvas c, Color body)
    {
        var band = Rgb.Darken(body, 0.3f);
        var lid = new List<Vector2> { new(0.1f, 0.56f), new(0.9f, 0.56f) };
        for (var i = 0; i <= 10; i++)
        {
            var a = MathF.PI * i / 10f;
            // Half an ellipse, 0.4 wide and 0.2 high from its centre, running from (0.9, 0.62)
            // over (0.5, 0.82) to (0.1, 0.62).
            lid.Add(new Vector2(0.5f + 0.4f * MathF.Cos(a), 0.62f + 0.2f * MathF.Sin(a)));
        }
        c.OutlinedPolygon([new(0.1f, 0.12f), new(0.9f, 0.12f), new(0.9f, 0.56f), new(0.1f, 0.56f)], body);
        c.OutlinedPolygon([.. lid], body);
        c.Line(new(0.28f, 0.14f), new(0.28f, 0.8f), Stroke * 1.6f, band);
        c.Line(new(0.72f, 0.14f), new(0.72f, 0.8f), Stroke * 1.6f, band);
        c.Line(new(0.12f, 0.56f), new(0.88f, 0.56f), Stroke * 1.2f, Ink(body));
        // The clasp follows the bands and the seam so that it sits on top of them, and it keeps
        // the coin colour whatever the chest's body colour is.
        c.OutlinedPolygon([new(0.42f, 0.38f), new(0.58f, 0.38f), new(0.58f, 0.6f), new(0.42f, 0.6f)], Palette.Coin);
        c.Circle(0.5f, 0.5f, 0.035f, Ink(Palette.Coin));
    }

    private static void Lock(Canvas c)
    {
        var metal = Palette.Hub;
        var ink = Ink(metal);
        // A wide ink ring under a narrower metal one leaves 0.75 of a Stroke as outline on both
        // edges. The ring is complete; the lock's body, drawn next, hides its lower part.
        c.Ring(0.5f, 0.58f, 0.18f, Stroke * 2.4f, ink);
        c.Ring(0.5f, 0.58f, 0.18f, Stroke * 0.9f, metal);
        c.OutlinedPolygon([new(0.2f, 0.1f), new(0.8f, 0.1f), new(0.8f, 0.56f), new(0.2f, 0.56f)], Palette.Accent);
        c.Circle(0.5f, 0.37f, 0.07f, Palette.UiPanel);
        c.Line(new(0.5f, 0.34f), new(0.5f, 0.2f), 0.06f, Palette.UiPanel);
    }

    private static void Star(Canvas c)
    {
        var points = new Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            var a = MathF.PI / 2f + MathF.PI * i / 5f;
            // Even points are tips and odd ones notches, 36° apart from the top.
            var r = i % 2 == 0 ? 0.44f : 0.19f;
            // The centre is lowered to 0.47 because a star reaches higher than it goes deep: its
            // top is at 0.91 and its lowest tips at about 0.11.
            points[i] = new Vector2(0.5f + r * MathF.Cos(a), 0.47f + r * MathF.Sin(a));
        }
        c.OutlinedPolygon(points, Palette.Accent);
    }

    private static void Gear(Canvas c)
    {
        const int teeth = 8;
        var points = new Vector2[teeth * 4];
        for (var i = 0; i < teeth; i++)
        {
            var a = MathF.Tau * i / teeth;
            var step = MathF.Tau / teeth;
            // Each tooth adds four corners in rising angle: root, tip, tip, root. With 45° per
            // tooth they lie 14.4° and 7.65° either side of its middle, leaving a 16.2° gap to the
            // next tooth. Shares of 0.5 or more would make neighbouring teeth overlap.
            points[i * 4] = Polar(0.32f, a - step * 0.32f);
            points[i * 4 + 1] = Polar(0.43f, a - step * 0.17f);
            points[i * 4 + 2] = Polar(0.43f, a + step * 0.17f);
            points[i * 4 + 3] = Polar(0.32f, a + step * 0.32f);
        }
        c.OutlinedPolygon(points, Palette.TextSecondary);
        c.Circle(0.5f, 0.5f, 0.13f + Stroke, Ink(Palette.TextSecondary));
        // The hole is erased rather than painted, so the background shows through; the larger ink
        // disc below it remains as a ring one Stroke wide.
        c.Erase(0.5f, 0.5f, 0.13f);

        static Vector2 Polar(float r, float a) => new(0.5f + r * MathF.Cos(a), 0.5f + r * MathF.Sin(a));
    }

    /// <summary>
    /// Corners of a regular polygon around the middle of the square, counter-clockwise; with a turn
    /// of 0, in radians, the first one points straight up.
    /// </summary>
    private static Vector2[] Regular(int sides, float radius, float turn)
    {
        var points = new Vector2[sides];
        for (var i = 0; i < sides; i++)
        {
            var a = turn + MathF.PI / 2f + MathF.Tau * i / sides;
            points[i] = new Vector2(0.5f + radius * MathF.Cos(a), 0.5f + radius * MathF.Sin(a));
        }
        return points;
    }

    /// <summary>
    /// A Bézier curve: t = 0 gives a, t = 1 gives c, and b only pulls the curve towards itself.
    /// Halfway the weights are 0.25, 0.5 and 0.25, so the shield's right side passes (0.74, 0.37),
    /// not its control point (0.82, 0.3).
    /// </summary>
    private static Vector2 Quadratic(Vector2 a, Vector2 b, Vector2 c, float t) =>
        (1 - t) * (1 - t) * a + 2 * (1 - t) * t * b + t * t * c;

    /// <summary>
    /// A float RGBA picture in unit coordinates (y up) with coverage-weighted source-over painting; the game paints
    /// its own pictures on it in the glyphs' manner.
    /// </summary>
    public sealed class Canvas(int size)
    {
        /// <summary>
        /// Samples per pixel along each axis, so a pixel costs 16 predicate calls and coverage
        /// comes in steps of 1/16.
        /// </summary>
        private const int Samples = 4;
        /// <summary>
        /// Row by row from the bottom of the picture, starting fully clear.
        /// </summary>
        private readonly Vector4[] _pixels = new Vector4[size * size];

        public void Circle(float cx, float cy, float r, Color color) =>
            Paint(cx - r, cy - r, cx + r, cy + r, color, p => Vector2.DistanceSquared(p, new Vector2(cx, cy)) <= r * r, erase: false);

        /// <summary>
        /// The width is centred on the radius: r 0.29 with width 0.036 covers 0.272 to 0.308.
        /// </summary>
        public void Ring(float cx, float cy, float r, float width, Color color) =>
            Paint(cx - r - width, cy - r - width, cx + r + width, cy + r + width, color,
                p => MathF.Abs(Vector2.Distance(p, new Vector2(cx, cy)) - r) <= width * 0.5f, erase: false);

        /// <summary>
        /// The colour passed on has no effect, since the erasing branch only scales down what is
        /// there.
        /// </summary>
        public void Erase(float cx, float cy, float r) =>
            Paint(cx - r, cy - r, cx + r, cy + r, Color.clear, p => Vector2.DistanceSquared(p, new Vector2(cx, cy)) <= r * r, erase: true);

        /// <summary>
        /// The distance to the segment gives round ends that reach half the width beyond both
        /// points; equal points give a dot.
        /// </summary>
        public void Line(Vector2 a, Vector2 b, float width, Color color)
        {
            var h = width * 0.5f;
            Paint(MathF.Min(a.X, b.X) - h, MathF.Min(a.Y, b.Y) - h, MathF.Max(a.X, b.X) + h, MathF.Max(a.Y, b.Y) + h, color,
                p => SegmentDistance(p, a, b) <= h, erase: false);
        }

        /// <summary>
        /// The last point joins back to the first, so callers do not repeat it.
        /// </summary>
        public void Polygon(Vector2[] points, Color color)
        {
            var (min, max) = Extent(points);
            Paint(min.X, min.Y, max.X, max.Y, color, p => Inside(points, p), erase: false);
        }

        /// <summary>The polygon's edges as strokes, with round joins: the outline under a fill.</summary>
        public void PolygonOutline(Vector2[] points, Color color)
        {
            var (min, max) = Extent(points);
            Paint(min.X - Stroke, min.Y - Stroke, max.X + Stroke, max.Y + Stroke, color, p =>
            {
                // Points inside count as well, which makes this the solid shape grown by Stroke.
                // The soft edge of a fill painted over it then blends with ink, not with clear
                // pixels.
                if (Inside(points, p)) return true;
                for (var i = 0; i < points.Length; i++)
                    if (SegmentDistance(p, points[i], points[(i + 1) % points.Length]) <= Stroke) return true;
                return false;
            }, erase: false);
        }

        /// <summary>
        /// Keeps to the order that outlines need, so the visible ink is the band outside the
        /// polygon's edge.
        /// </summary>
        public void OutlinedPolygon(Vector2[] points, Color fill)
        {
            PolygonOutline(points, Ink(fill));
            Polygon(points, fill);
        }

        public Texture2D ToTexture()
        {
            var texture = new Texture2D(size, size) { filterMode = FilterMode.Bilinear, wrapMode = TextureWrapMode.Clamp };
            for (var i = 0; i < _pixels.Length; i++)
            {
                var p = _pixels[i];
                // Stored premultiplied while painting; textures hold straight alpha.
                var a = p.W;
                // Dividing by alpha undoes the premultiplication: (0.5, 0, 0, 0.5) becomes full
                // red at half alpha. Nearly clear pixels are written as clear to avoid dividing by
                // almost zero.
                texture.Pixels[i] = a > 1e-4f ? (Color32)new Color(p.X / a, p.Y / a, p.Z / a, a) : default;
            }
            texture.Apply();
            return texture;
        }

        /// <summary>
        /// The bounds only limit which pixels are tested, so they must enclose the shape: whatever
        /// lies well outside them is cut off, while bounds that are too wide only cost time.
        /// </summary>
        private void Paint(float x0, float y0, float x1, float y1, Color color, Func<Vector2, bool> inside, bool erase)
        {
            // Unit bounds become pixel indices with a pixel to spare, clamped to the picture. At
            // size 128, x from 0.1 to 0.9 gives columns 11 to 117; a shape wholly off the picture
            // gives an empty range.
            var px0 = Math.Max(0, (int)MathF.Floor(x0 * size) - 1);
            var py0 = Math.Max(0, (int)MathF.Floor(y0 * size) - 1);
            var px1 = Math.Min(size - 1, (int)MathF.Ceiling(x1 * size) + 1);
            var py1 = Math.Min(size - 1, (int)MathF.Ceiling(y1 * size) + 1);
            var source = new Vector4(color.r * color.a, color.g * color.a, color.b * color.a, color.a);
            for (var y = py0; y <= py1; y++)
            {
                for (var x = px0; x <= px1; x++)
                {
                    var hits = 0;
                    // Samples sit at 0.125, 0.375, 0.625 and 0.875 of the pixel in both
                    // directions.
                    for (var sy = 0; sy < Samples; sy++)
                        for (var sx = 0; sx < Samples; sx++)
                            if (inside(new Vector2((x + (sx + 0.5f) / Samples) / size, (y + (sy + 0.5f) / Samples) / size))) hits++;
                    if (hits == 0) continue;
                    var coverage = hits / (float)(Samples * Samples);
                    ref var pixel = ref _pixels[y * size + x];
                    // An opaque colour at 4 hits of 16 gives a quarter new and three quarters old.
                    // Erasing scales all four channels alike, so what remains keeps its hue once
                    // alpha is divided out.
                    pixel = erase ? pixel * (1f - coverage) : source * coverage + pixel * (1f - source.W * coverage);
                }
            }
        }

        /// <summary>
        /// Needs at least one point, as the first one seeds both corners.
        /// </summary>
        private static (Vector2 Min, Vector2 Max) Extent(Vector2[] points)
        {
            var min = points[0];
            var max = points[0];
            foreach (var p in points)
            {
                min = Vector2.Min(min, p);
                max = Vector2.Max(max, p);
            }
            return (min, max);
        }

        private static bool Inside(Vector2[] polygon, Vector2 p)
        {
            var inside = false;
            for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
            {
                var a = polygon[i];
                var b = polygon[j];
                // Counts the edges crossed by a ray going right from p; an odd count means inside.
                // The first test skips level edges, so the division never meets a zero height, and
                // its one-sided comparison counts a corner shared by two edges correctly.
                if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
            }
            return inside;
        }

        private static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b)
        {
            var ab = b - a;
            // The clamp keeps the nearest point on the segment: from (0, 0) to (1, 0), a point at
            // (3, 0) gets t = 1 and distance 2. The small floor lets a segment of no length act as
            // a point.
            var t = Math.Clamp(Vector2.Dot(p - a, ab) / MathF.Max(1e-8f, ab.LengthSquared()), 0f, 1f);
            return Vector2.Distance(p, a + ab * t);
        }
    }
}
