/*
 * Reads the checkout's folders and C# sources from disk and fails when a file sits in a folder, or
 * declares a namespace, that the layout does not allow. The tests start from Checkout, which
 * climbs from the test binaries to the solution file, and then work on paths under GameSource or
 * TestSource. Namespaces are read as text through the NamespaceLine pattern, not by reflection.
 * The Moved table feeds the per-feature theory and is also the list of permitted folders, so a new
 * folder under Features needs a row there. Offenders are collected before an assertion so that its
 * message can name them together.
 */
using System.Text.RegularExpressions;

namespace Quillo.Tests.Game;

/// <summary>
/// Each feature lives in one folder under src/Quillo/Features. The features already gathered there must not grow files
/// back in the old layer folders, and a feature's files say in their namespace where they are. The tests follow the
/// same folders under tests/Quillo.Tests, each file with its folder's namespace.
/// </summary>
public sealed partial class LayoutTests
{
    // The features gathered so far, with the old folders their screens were split across.
    public static TheoryData<string, string[]> Moved => new()
    {
        { "Settings", new[] { "content/settings", "ui/settings", "ui/cloud" } },
        { "Tournaments", new[] { "content/tournaments", "ui/tournaments" } },
        { "Rank", new[] { "content/rank", "ui/rank" } },
        { "BattlePass", new[] { "content/battlepass", "ui/battlepass" } },
        { "Menu", new[] { "content/menu", "ui/menu" } },
        { "Shop", new[] { "content/shop", "ui/shop" } },
        { "Garage", new[] { "content/garage", "ui/garage", "ecs/garage" } },
        { "Hud", new[] { "content/hud", "ui/hud" } },
        { "Achievements", new[] { "ui/achievements" } },
        { "Career", new[] { "ui/career" } },
        { "Search", new[] { "ui/search" } },
        { "Vip", new[] { "ui/vip" } },
        { "Rate", new[] { "ui/rate" } },
        { "Offers", new[] { "ui/offers" } },
        { "Arena", new[] { "content/arena", "gameplay/enemies/arena" } },
        { "Combat", new[] { "content/weapons", "gameplay/weapons" } },
        { "Rivals", new[] { "content/enemies", "gameplay/enemies" } },
        { "Driving", new[] { "content/driving", "gameplay/vehicle", "content/cars", "content/scenes", "gameplay/cameras", "gameplay/rules/traces", "gameplay/rules/playerinput" } },
        { "Levels", new[] { "content/levels" } },
        { "Hazards", new[] { "content/hazards", "gameplay/rules/hazards" } },
        { "Seasons", new[] { "content/seasons", "seasons" } },
        { "Effects", new[] { "content", "platform/effects" } },
        { "Race", new[] { "gameplay/rules/finish" } },
        { "Tutorial", new[] { "gameplay/rules/tutorial" } },
    };

    // Namespaces the game's design documents name; they keep their name wherever their files are.
    private static readonly string[] s_namedNamespaces = { "Vantrel", "SeasonEvents", "Managers" };

    [Theory]
    [MemberData(nameof(Moved))]
    public void A_gathered_feature_has_its_folder_and_nothing_left_in_the_old_ones(string feature, string[] oldFolders)
    {
        var game = GameSource();
        var folder = Path.Combine(game, "Features", feature);
        // Existence is tested first because enumerating a missing directory throws. A folder with
        // no .cs file at any depth fails just as a missing one does.
        Assert.True(Directory.Exists(folder) && Directory.EnumerateFiles(folder, "*.cs", SearchOption.AllDirectories).Any(),
            "Features/" + feature + " holds no code");
        foreach (var old in oldFolders)
        {
            var path = Path.Combine(game, old);
            // The "*" pattern counts files of any kind, so a forgotten asset fails the test as
            // well as code; a missing folder or a tree of empty folders passes. Rows may overlap:
            // a file in content/hud fails both the Hud row and the Effects row, whose old folder
            // is the whole of content.
            var left = Directory.Exists(path)
                ? Directory.EnumerateFiles(path, "*", SearchOption.AllDirectories).Select(f => Path.GetRelativePath(game, f)).ToList()
                : new List<string>();
            // Asserting inside the loop ends the case at the first old folder with leftovers;
            // later folders of the same feature show up only once that one is empty.
            Assert.True(left.Count == 0, feature + " has files back in " + old + ": " + string.Join(", ", left));
        }
    }

    [Fact]
    public void Every_feature_folder_is_listed_and_its_files_carry_its_namespace()
    {
        var features = Path.Combine(GameSource(), "Features");
        // Rows enumerate as untyped cells, hence the cast of the first one to the feature name.
        // The set compares names exactly, so the case of a folder must match its row.
        var listed = Moved.Select(row => (string)row[0]).ToHashSet();
        var wrong = new List<string>();
        foreach (var folder in Directory.EnumerateDirectories(features))
        {
            var name = Path.GetFileName(folder);
            // An unlisted folder is reported once, and its files are still checked against the
            // folder's own name.
            if (!listed.Contains(name))
                wrong.Add("Features/" + name + " is not in the list of gathered features");
            foreach (var file in Directory.EnumerateFiles(folder, "*.cs", SearchOption.AllDirectories))
            {
                var declared = NamespaceLine().Match(File.ReadAllText(file));
                // Files without a file-scoped namespace line, such as one holding only global
                // usings, are passed over rather than reported.
                if (!declared.Success)
                    continue;
                var ns = declared.Groups[1].Value;
                // The added dot stops a mere prefix from counting: "Managers" and "Managers.Audio"
                // are exempt, "ManagersExtra" is not.
                if (s_namedNamespaces.Any(named => ns == named || ns.StartsWith(named + ".", StringComparison.Ordinal)))
                    continue;
                // Only the feature part is compared, not deeper folders: under Shop,
                // "Quillo.Features.Shop.Cards" passes from any subfolder, while
                // "Quillo.Features.ShopWindow" fails for want of the dot.
                if (ns != "Quillo.Features." + name && !ns.StartsWith("Quillo.Features." + name + ".", StringComparison.Ordinal))
                    wrong.Add(Path.GetRelativePath(features, file) + " declares " + ns);
            }
        }
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    [Fact]
    public void No_feature_is_split_between_a_builder_folder_and_a_behaviour_folder()
    {
        var game = GameSource();
        // Yields the direct subfolders that hold a file at some depth, so empty leftovers do not
        // count. Names are lower-cased because Intersect compares exactly: content/Shop and
        // ui/shop must meet.
        static IEnumerable<string> Named(string folder) => Directory.Exists(folder)
            ? Directory.EnumerateDirectories(folder)
                .Where(d => Directory.EnumerateFiles(d, "*", SearchOption.AllDirectories).Any())
                .Select(d => Path.GetFileName(d).ToLowerInvariant())
            : Enumerable.Empty<string>();
        var split = Named(Path.Combine(game, "content")).Intersect(Named(Path.Combine(game, "ui"))).ToList();
        Assert.True(split.Count == 0, "features with files in both content/ and ui/: " + string.Join(", ", split));
    }

    [Theory]
    [InlineData("content")]
    [InlineData("ui")]
    [InlineData("ecs")]
    [InlineData("config")]
    [InlineData("gameplay")]
    [InlineData("core")]
    [InlineData("platform")]
    [InlineData("progress")]
    public void An_emptied_layer_folder_stays_gone(string layer)
    {
        var folder = Path.Combine(GameSource(), layer);
        // Only .cs files count here, unlike the check of a feature's old folders, which rejects
        // files of any kind.
        var left = Directory.Exists(folder)
            ? Directory.EnumerateFiles(folder, "*.cs", SearchOption.AllDirectories).ToList()
            : new List<string>();
        Assert.True(left.Count == 0, layer + "/ is emptied into Features/ and Shared/, yet holds: " + string.Join(", ", left));
    }

    [Fact]
    public void No_file_outside_a_feature_folder_declares_a_feature_namespace()
    {
        var game = GameSource();
        // The trailing separator keeps a sibling such as FeaturesOld from passing as part of
        // Features in the prefix test below.
        var features = Path.Combine(game, "Features") + Path.DirectorySeparatorChar;
        // The path filters come first, so feature files and build output are never read. The
        // namespace prefix ends in a dot, so a file declaring plain "Quillo.Features" is not a
        // stray.
        var strays = Directory.EnumerateFiles(game, "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.StartsWith(features, StringComparison.Ordinal) && !IsBuildOutput(game, f))
            .Where(f => NamespaceLine().Match(File.ReadAllText(f)) is { Success: true } m
                && m.Groups[1].Value.StartsWith("Quillo.Features.", StringComparison.Ordinal))
            .Select(f => Path.GetRelativePath(game, f))
            .ToList();
        Assert.True(strays.Count == 0, "feature code outside Features/: " + string.Join(", ", strays));
    }

    // The test folders follow the game's: a feature's tests sit in Features/<Feature>, and so on; the journeys that
    // cross features, and the journeys' shared helpers, sit in Journeys.
    private static readonly string[] s_testTops = { "Dev", "Features", "Game", "Journeys", "Shared" };

    [Fact]
    public void The_test_folders_mirror_the_game_folders()
    {
        var tests = TestSource();
        var game = GameSource();
        var wrong = new List<string>();
        foreach (var folder in Directory.EnumerateDirectories(tests))
        {
            var name = Path.GetFileName(folder);
            // Build output sits beside the test folders and has no counterpart in the game.
            if (name is "bin" or "obj")
                continue;
            if (!s_testTops.Contains(name))
                wrong.Add(name + "/ is not a folder of the game (" + string.Join(", ", s_testTops) + ")");
        }
        // Journeys is left out because its tests cross features, so no game folder has to match
        // it.
        foreach (var top in s_testTops.Where(top => top != "Journeys"))
        {
            var folder = Path.Combine(tests, top);
            if (!Directory.Exists(folder))
                continue;
            // The enumeration returns only folders below the top one, so the top folder is put
            // back in front to be checked too.
            foreach (var dir in Directory.EnumerateDirectories(folder, "*", SearchOption.AllDirectories).Prepend(folder))
            {
                // Only folders with a .cs file directly inside need a counterpart; one that merely
                // groups subfolders is skipped, and its subfolders are checked in their own turn.
                if (!Directory.EnumerateFiles(dir, "*.cs").Any())
                    continue;
                // The path relative to the test root is reused under the game root: Features/Shop
                // in the tests requires src/Quillo/Features/Shop.
                var relative = Path.GetRelativePath(tests, dir);
                if (!Directory.Exists(Path.Combine(game, relative)))
                    wrong.Add(relative + "/ has no folder src/Quillo/" + relative.Replace(Path.DirectorySeparatorChar, '/'));
            }
        }
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    [Fact]
    public void A_test_file_carries_the_namespace_of_its_folder()
    {
        var tests = TestSource();
        var wrong = new List<string>();
        foreach (var file in Directory.EnumerateFiles(tests, "*.cs", SearchOption.AllDirectories))
        {
            if (IsBuildOutput(tests, file))
                continue;
            var declared = NamespaceLine().Match(File.ReadAllText(file));
            if (!declared.Success)
                continue;
            var folder = Path.GetRelativePath(tests, Path.GetDirectoryName(file)!);
            // A file directly in the test root has the relative folder ".", which would otherwise
            // give a malformed name. Elsewhere separators become dots: Features/Shop gives
            // "Quillo.Tests.Features.Shop".
            var expected = folder == "." ? "Quillo.Tests" : "Quillo.Tests." + folder.Replace(Path.DirectorySeparatorChar, '.');
            // The stored progress keeps its namespace in the tests as in the game: a stored type's name is its key.
            if (expected == "Quillo.Tests.Shared.Progress")
                expected = "Quillo.Tests.Progress";
            // The match is exact, so unlike the game's feature files, a test file in a subfolder
            // must name that subfolder too.
            if (declared.Groups[1].Value != expected)
                wrong.Add(Path.GetRelativePath(tests, file) + " declares " + declared.Groups[1].Value + ", not " + expected);
        }
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    /// <summary>
    /// Looks only at the first segment below the given root, which may be the game's or the tests':
    /// obj/Debug/A.cs is build output, Game/obj/A.cs is not.
    /// </summary>
    private static bool IsBuildOutput(string game, string file)
    {
        var top = Path.GetRelativePath(game, file).Split(Path.DirectorySeparatorChar)[0];
        return top is "bin" or "obj";
    }

    // src/Quillo of the checkout these tests were built from.
    private static string GameSource() => Path.Combine(Checkout(), "src", "Quillo");

    // tests/Quillo.Tests of the same checkout.
    private static string TestSource() => Path.Combine(Checkout(), "tests", "Quillo.Tests");

    /// <summary>
    /// Returns the nearest ancestor of the test binaries that holds Quillo.slnx. Parent is null at
    /// the drive root, which ends the loop, so binaries copied out of the checkout fail with the
    /// exception instead of passing over nothing.
    /// </summary>
    private static string Checkout()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Quillo.slnx")))
                return dir.FullName;
        }
        throw new InvalidOperationException("no Quillo.slnx above " + AppContext.BaseDirectory);
    }

    /// <summary>
    /// Multiline lets ^ match at the start of any line, so usings and comments may come before the
    /// declaration. The closing semicolon is required, so a namespace with a braced body does not
    /// match. Group 1 is the dotted name.
    /// </summary>
    [GeneratedRegex(@"^namespace\s+([\w.]+)\s*;", RegexOptions.Multiline)]
    private static partial Regex NamespaceLine();
}
