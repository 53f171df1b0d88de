using System.Reflection;
using Quillo.Shared.Core;
using Quillo.Game.Scenes;
using Quillo.Game.Startup;
using Quillo.Tests.Journeys;

namespace Quillo.Tests.Game;

/// <summary>The game as it starts for a player: from the splash, with every piece plugged in.</summary>
public sealed class StartupJourneys : JourneyTest
{
    /// <summary>Every public static hook of the game: settable members whose value is a delegate or a service interface.</summary>
    private static IEnumerable<(string Name, Func<object?> Read)> Hooks()
    {
        foreach (var type in typeof(GameController).Assembly.GetTypes())
        {
            // Static members of an open generic type cannot be read without type arguments, and a
            // name containing '<' cannot be written in C# source, so neither kind can own a hook.
            if (type.IsGenericTypeDefinition || type.Name.Contains('<'))
                continue;
            var name = HookOwner(type);
            foreach (var property in type.GetProperties(BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly))
            {
                // The value is not read here: the caller gets a function and reads the hook when
                // it calls it, so the result is the state at that moment.
                if (property.SetMethod is { IsPublic: true } && IsHookType(property.PropertyType))
                    yield return (name + "." + property.Name, () => property.GetValue(null));
            }
            foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly))
            {
                // Readonly and const fields cannot be assigned from outside, so there is nothing
                // to plug in.
                if (!field.IsInitOnly && !field.IsLiteral && IsHookType(field.FieldType))
                    yield return (name + "." + field.Name, () => field.GetValue(null));
            }
        }
    }

    /// <summary>
    /// Abstract classes count as services just as interfaces do. The sealed check leaves out static
    /// classes, which reflection reports as both abstract and sealed.
    /// </summary>
    private static bool IsHookType(Type type) =>
        typeof(Delegate).IsAssignableFrom(type) || type.IsInterface || (type.IsAbstract && !type.IsSealed);

    // "Outer.Inner" for a nested type, as the hooks table names them.
    private static string HookOwner(Type type) =>
        type.DeclaringType == null ? type.Name : HookOwner(type.DeclaringType) + "." + type.Name;

    private static bool IsStandIn(object? value) => value switch
    {
        null => true,
        Delegate d => d.Method.IsDefined(typeof(StandInAttribute), false)
                      || d.Method.DeclaringType?.IsDefined(typeof(StandInAttribute), false) == true,
        _ => value.GetType().IsDefined(typeof(StandInAttribute), false),
    };

    private static bool Declared(string hook) => GameHooks.DesktopStandIns.ContainsKey(hook);

    [Fact]
    public void The_game_starts_on_the_splash_with_every_hook_plugged_in_or_declared_as_a_stand_in()
    {
        StartGame();
        Frames(3);
        Assert.Equal(GameScenes.Splash, SceneName);
        Assert.True(GameController.IsStarted);

        var unplugged = new List<string>();
        // Gathers every hook name, plugged in or not, for the search for table entries without a
        // hook further down.
        var names = new HashSet<string>();
        foreach (var (name, read) in Hooks())
        {
            names.Add(name);
            if (IsStandIn(read()) && !Declared(name))
                unplugged.Add(name);
        }
        Assert.True(unplugged.Count == 0, "hooks left at a stand-in after start-up: " + string.Join(", ", unplugged));

        // The declarations stay true: each names a real hook, and a declared stand-in is still at its stand-in.
        var stale = new List<string>();
        foreach (var name in GameHooks.DesktopStandIns.Keys)
            if (!names.Contains(name))
                stale.Add(name + " (no such hook)");
        foreach (var (name, read) in Hooks())
            if (GameHooks.DesktopStandIns.ContainsKey(name) && !IsStandIn(read()))
                stale.Add(name + " (plugged in, but declared a stand-in)");
        Assert.True(stale.Count == 0, "the hooks table is out of date: " + string.Join(", ", stale));
    }

    [Fact]
    public void Every_scene_of_the_list_is_registered_once_the_game_has_started()
    {
        StartGame();
        var names = new HashSet<string>();
        foreach (var scene in GameSceneList.All())
        {
            // Add returns false for a name already in the set, which is how a duplicate scene is
            // caught.
            Assert.True(names.Add(scene.Name), scene.Name + " is in the scene list twice");
            Assert.True(Quillo.Engine.Scenes.SceneRegistry.Contains(scene.Name), scene.Name + " is not registered");
        }
    }

    [Fact]
    public void A_game_that_quit_lets_go_of_the_analytics_log_in_its_data_folder()
    {
        StartGame();
        Frames(3);
        // Checked before quitting, so that the null afterwards proves a release and not a log that
        // was never set.
        Assert.Equal(Path.Combine(DataFolder, "analytics.jsonl"), Quillo.Shared.Platform.Store.AnalyticsManager.LogFile);

        // The folder may go with the game; a later game's events must not be aimed at it.
        Quit();
        Assert.Null(Quillo.Shared.Platform.Store.AnalyticsManager.LogFile);
    }
}
