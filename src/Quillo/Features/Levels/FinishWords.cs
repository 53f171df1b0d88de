using System.Numerics;
using Quillo.Game.Startup;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Rendering;
using Quillo.Engine.Rendering.ArtKit;
using Quillo.Features.Hazards;

namespace Quillo.Features.Levels;

/// <summary>
/// The word over the finish line in block letters on both faces of the arch's beam, one board per language the
/// game speaks. A language switch on the arch hides the boards of the other languages, so the driver reads the word
/// in the language chosen in the settings.
/// </summary>
public static class FinishWords
{
    /// <summary>Each language's word, by the two-letter code of the language.</summary>
    public static readonly (string Language, string Word)[] Words = { ("en", "FINISH"), ("es", "META") };

    /// <summary>Each language's word before the number of the lap the line starts.</summary>
    public static readonly (string Language, string Word)[] LapWords = { ("en", "LAP"), ("es", "VUELTA") };

    /// <summary>The room between the lap word and its number.</summary>
    public const float LapGap = 0.6f;

    /// <summary>The side of one block of a letter; a letter is five blocks high.</summary>
    public const float Block = 0.22f;

    // Five rows from the top, '#' for a block.
    private static readonly Dictionary<char, string[]> s_glyphs = new()
    {
        ['A'] = new[] { ".##.", "#..#", "####", "#..#", "#..#" },
        ['E'] = new[] { "####", "#...", "###.", "#...", "####" },
        ['F'] = new[] { "####", "#...", "###.", "#...", "#..." },
        ['H'] = new[] { "#..#", "#..#", "####", "#..#", "#..#" },
        ['I'] = new[] { "###", ".#.", ".#.", ".#.", "###" },
        ['L'] = new[] { "#...", "#...", "#...", "#...", "####" },
        ['P'] = new[] { "###.", "#..#", "###.", "#...", "#..." },
        ['U'] = new[] { "#..#", "#..#", "#..#", "#..#", "####" },
        ['V'] = new[] { "#...#", "#...#", "#...#", ".#.#.", "..#.." },
        ['0'] = new[] { "###", "#.#", "#.#", "#.#", "###" },
        ['1'] = new[] { ".#.", "##.", ".#.", ".#.", "###" },
        ['2'] = new[] { "###", "..#", "###", "#..", "###" },
        ['3'] = new[] { "###", "..#", "###", "..#", "###" },
        ['4'] = new[] { "#.#", "#.#", "###", "..#", "..#" },
        ['5'] = new[] { "###", "#..", "###", "..#", "###" },
        ['6'] = new[] { "###", "#..", "###", "#.#", "###" },
        ['7'] = new[] { "###", "..#", ".#.", ".#.", ".#." },
        ['8'] = new[] { "###", "#.#", "###", "#.#", "###" },
        ['9'] = new[] { "###", "#.#", "###", "..#", "###" },
        ['M'] = new[] { "#...#", "##.##", "#.#.#", "#...#", "#...#" },
        ['N'] = new[] { "#...#", "##..#", "#.#.#", "#..##", "#...#" },
        ['S'] = new[] { "####", "#...", "####", "...#", "####" },
        ['T'] = new[] { "#####", "..#..", "..#..", "..#..", "..#.." },
    };

    public static bool CanSpell(string word) => word.All(s_glyphs.ContainsKey);

    /// <summary>The game's chosen language as a two-letter code ("es" for "es-ES").</summary>
    public static string GameLanguage()
    {
        var code = GameTexts.Localizer.CurrentLanguage;
        var end = code.IndexOfAny(new[] { '-', '_' });
        return (end < 0 ? code : code[..end]).ToLowerInvariant();
    }

    /// <summary>
    /// Puts each language's board on <paramref name="arch"/>: its word centred at <paramref name="centre"/> on the face
    /// <paramref name="depth"/> / 2 before and behind it, read from the road either side; and the switch that shows
    /// the chosen language's board alone.
    /// </summary>
    public static void Build(SceneObject arch, Vector3 centre, float depth, Color ink, Material material) =>
        Build(arch, Words, centre, _ => 0f, depth, ink, material);

    /// <summary>
    /// Puts each language's word of <paramref name="words"/> on <paramref name="holder"/> as <see cref="Build(SceneObject, Vector3, float, Color, Material)"/>
    /// does, each moved by <paramref name="shift"/>(word) along its own reading direction, with the switch that shows
    /// the chosen language's board alone on <paramref name="switchOn"/> (the holder unless given: an object awake
    /// from the level's start, as the switch looks once).
    /// </summary>
    public static void Build(SceneObject holder, (string Language, string Word)[] words, Vector3 centre, Func<string, float> shift,
        float depth, Color ink, Material material, SceneObject? switchOn = null)
    {
        var boards = new List<SceneObject>();
        foreach (var (language, word) in words)
            boards.Add(Board(holder, "Words_" + language, word, centre, shift(word), depth, ink, material));
        for (var i = 0; i < words.Length; i++)
        {
            var others = (switchOn ?? holder).AddComponent<OffObjectFromSystemLanguage>();
            others.Setup(words[i].Language, GameLanguage);
            for (var k = 0; k < boards.Count; k++)
                if (k != i)
                    others.listObj.Add(boards[k]);
        }
    }

    /// <summary>
    /// One board of <paramref name="text"/> in block letters on both faces, centred at <paramref name="centre"/> moved by
    /// <paramref name="shift"/> along each face's reading direction, so the line reads the same from either side.
    /// </summary>
    public static SceneObject Board(SceneObject parent, string name, string text, Vector3 centre, float shift, float depth,
        Color ink, Material material)
    {
        var mesh = new MeshBuilder();
        // The approach face is read looking along +z (left to right along +x), the far face looking back.
        Spell(mesh, text, centre + new Vector3(shift, 0f, -depth * 0.5f - Block * 0.5f), 1f, ink);
        Spell(mesh, text, centre + new Vector3(-shift, 0f, depth * 0.5f + Block * 0.5f), -1f, ink);
        var board = new SceneObject(name);
        board.transform.SetParent(parent.transform, false);
        board.AddComponent<MeshFilter>().sharedMesh = mesh.ToMesh("Board " + text);
        board.AddComponent<MeshRenderer>().sharedMaterial = material;
        return board;
    }

    /// <summary>The width of <paramref name="word"/> in block letters, a block's gap between letters.</summary>
    public static float Width(string word) =>
        word.Sum(c => s_glyphs[c][0].Length * Block) + Math.Max(0, word.Length - 1) * Block;

    private static void Spell(MeshBuilder mesh, string word, Vector3 centre, float along, Color ink)
    {
        var x = -Width(word) * 0.5f;
        foreach (var c in word)
        {
            var glyph = s_glyphs[c];
            for (var row = 0; row < glyph.Length; row++)
                for (var col = 0; col < glyph[row].Length; col++)
                {
                    if (glyph[row][col] != '#')
                        continue;
                    var at = new Vector3((x + (col + 0.5f) * Block) * along, (2f - row) * Block, 0f);
                    mesh.Box(centre + at, new Vector3(Block, Block, Block), ink);
                }
            x += (glyph[0].Length + 1) * Block;
        }
    }
}
