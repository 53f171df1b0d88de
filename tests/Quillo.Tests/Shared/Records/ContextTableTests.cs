/*
 * Compares generated code with text files by reflection, building type and member names from the
 * context name, such as "Ui" + "ComponentsLookup". A component's index is its position in the
 * table, so names, record types, constants and the made contexts are all checked against one
 * order. The event tests create a context's event feature, take its list of systems and check
 * their order, then sort them into four shapes. The helpers read private fields by name, so
 * renaming _executeSystems, _listeners, _collector or _groupEvents affects these tests even when
 * behaviour stays the same.
 */
using System.Reflection;
using Quillo.Ecs;

namespace Quillo.Tests.Shared.Records;

/// <summary>
/// The generated Ui, Global, Garage, BackEnd, Temporary, Input and Sound models against their fixed tables, and the
/// shapes of every context's event systems.
/// </summary>
public sealed class ContextTableTests
{
    /// <summary>
    /// Lookup classes and event features are found here by bare name, so they must live in this
    /// assembly and outside any namespace.
    /// </summary>
    private static readonly Assembly Model = typeof(Contexts).Assembly;

    /// <summary>
    /// The files are read from beside the test binaries, so the build has to copy them there. In
    /// the name tables a line's position is the component's index, and a blank line is an empty
    /// slot.
    /// </summary>
    private static string[] Golden(string file) =>
        File.ReadAllLines(Path.Combine(AppContext.BaseDirectory, "Ecs", "Golden", file));

    /// <summary>
    /// The totals count slots, not records: the 213 of Ui include its two empty ones.
    /// </summary>
    public static TheoryData<string, int> ComponentTables => new()
    {
        { "Ui", 213 }, { "Global", 65 }, { "Garage", 59 }, { "BackEnd", 23 }, { "Temporary", 16 }, { "Input", 10 },
        { "Sound", 6 },
    };

    public static TheoryData<string> EventContexts => new() { "Ui", "Garage", "Global", "Temporary", "BackEnd", "Input" };

    [Theory]
    [MemberData(nameof(ComponentTables))]
    public void Component_names_are_the_table_in_full(string context, int total)
    {
        var lookup = Model.GetType(context + "ComponentsLookup")!;
        Assert.Equal(total, (int)lookup.GetField("TotalComponents")!.GetValue(null)!);

        var expected = Golden(context + "ComponentNames.txt");
        // Checking the file's length as well ties the number above, the constant and the table
        // together.
        Assert.Equal(total, expected.Length);
        Assert.Equal(expected, (string[])lookup.GetField("componentNames")!.GetValue(null)!);

        // The context made by the holder carries the same table, one slot per component.
        var made = Array.Find(new Contexts().allContexts, c => c.contextInfo.name == context)!;
        Assert.Equal(total, made.totalComponents);
        // Same instance, not just equal content: the context must share the lookup's array.
        Assert.Same(lookup.GetField("componentNames")!.GetValue(null), made.contextInfo.componentNames);
    }

    [Theory]
    [MemberData(nameof(ComponentTables))]
    public void Record_types_sit_at_their_own_index(string context, int total)
    {
        var lookup = Model.GetType(context + "ComponentsLookup")!;
        var names = (string[])lookup.GetField("componentNames")!.GetValue(null)!;
        var types = (Type?[])lookup.GetField("componentTypes")!.GetValue(null)!;
        Assert.Equal(total, types.Length);

        for (var i = 0; i < total; i++)
        {
            if (names[i].Length == 0)
            {
                // A kept-empty slot has no record, and nothing may take its index.
                Assert.Null(types[i]);
                continue;
            }

            var type = types[i]!;
            // Strips the suffix from the type name when there is one; a record called RocketInput
            // has none and is compared as it is.
            var bare = type.Name.EndsWith("Component", StringComparison.Ordinal) ? type.Name[..^"Component".Length] : type.Name;
            Assert.Equal(names[i], bare);
            // The constant named after the component must equal its array position, because code
            // that indexes by constant and code that walks the arrays have to reach the same
            // record.
            Assert.Equal(i, (int)lookup.GetField(names[i], BindingFlags.Public | BindingFlags.Static)!.GetValue(null)!);
        }
    }

    [Fact]
    public void Ui_keeps_its_two_empty_slots()
    {
        Assert.Equal("", UiComponentsLookup.componentNames[106]);
        Assert.Equal("", UiComponentsLookup.componentNames[211]);
        // The neighbours 105 and 107 show that slot 106 is kept open. Closing it would move each
        // later component down by one, for example HUDAlpha from 154 to 153.
        Assert.Equal((105, 107), (UiComponentsLookup.AnyUpdateBattlePassProgressListener, UiComponentsLookup.AnyUpdateVipListener));
        Assert.Equal((154, 210, 212), (UiComponentsLookup.HUDAlpha, UiComponentsLookup.UpdateBattlePassProgress, UiComponentsLookup.UpdateVip));
        Assert.Equal(typeof(Quillo.Shared.Records.Ui.DisableTutorialState), UiComponentsLookup.componentTypes[UiComponentsLookup.DisableTutorialState]);

        // An empty slot holds no component: an entity can still be made and never reports one there.
        var entity = new Contexts().ui.CreateEntity();
        Assert.False(entity.HasComponent(106));
        Assert.False(entity.HasComponent(211));
        Assert.Empty(entity.GetComponentIndices());
    }

    public static TheoryData<string> UniqueContexts => new() { "Game", "Ui", "Global", "Garage", "BackEnd", "Temporary", "Input" };

    [Theory]
    [MemberData(nameof(UniqueContexts))]
    public void Unique_components_are_the_table_and_refuse_a_second_holder(string context)
    {
        var contexts = new Contexts();
        var made = Array.Find(contexts.allContexts, c => c.contextInfo.name == context)!;
        var type = made.GetType();
        var names = made.contextInfo.componentNames;

        // A unique component is one with a holder accessor on the context.
        var expected = Golden(context + "UniqueComponents.txt");
        var found = new List<string>();
        foreach (var name in names)
        {
            // For UpdateVip the accessor looked for is updateVipEntity. The length check comes
            // first because an empty slot has no first letter to lower.
            if (name.Length > 0 && type.GetProperty(char.ToLowerInvariant(name[0]) + name[1..] + "Entity") != null) found.Add(name);
        }

        // A row starts with the component name, optionally followed by " flag". Names are found in
        // table order, so the rows must be in that order too.
        Assert.Equal(expected.Select(row => row.Split(' ')[0]), found);

        foreach (var row in expected)
        {
            var name = row.Split(' ')[0];
            var holder = type.GetProperty(char.ToLowerInvariant(name[0]) + name[1..] + "Entity")!;
            if (row.EndsWith(" flag", StringComparison.Ordinal))
            {
                // "is" unless the component names its own prefix ("needShowGamepadLayout").
                var flag = Array.Find(type.GetProperties(), p => p.PropertyType == typeof(bool) && p.CanWrite
                    && p.Name.EndsWith(name, StringComparison.Ordinal) && p.Name[..^name.Length].All(char.IsLower))!;
                flag.SetValue(made, true);
                // Setting a flag that is already set must do nothing, unlike the Set method of a
                // component with data, which throws the second time.
                flag.SetValue(made, true);
                Assert.NotNull(holder.GetValue(made));
                flag.SetValue(made, false);
                Assert.Null(holder.GetValue(made));
                continue;
            }

            var set = type.GetMethod("Set" + name)!;
            // Value types get their zero value and references get null, so the setters have to
            // accept those; only the holder matters here, not the data.
            var arguments = Array.ConvertAll(set.GetParameters(), p => p.ParameterType.IsValueType ? Activator.CreateInstance(p.ParameterType) : null);
            var first = set.Invoke(made, arguments);
            // Reflection wraps what the method throws in a TargetInvocationException, so the real
            // failure is its inner exception.
            var failure = Assert.IsType<EntityException>(Assert.Throws<TargetInvocationException>(() => set.Invoke(made, arguments)).InnerException);

            // The message names the record by its type name, which may keep the Component suffix,
            // but the accessor and Replace method by the component name.
            var record = made.contextInfo.componentTypes[Array.IndexOf(names, name)].Name;
            var lower = char.ToLowerInvariant(name[0]) + name[1..];
            Assert.Equal("Could not set " + name + "!\n" + context + " already has an entity with " + record + "!\n"
                + "You should check if the context already has a " + lower + "Entity before setting it or use context.Replace" + name + "().",
                failure.Message);
            // The refused call must leave the first entity as the holder.
            Assert.Same(first, holder.GetValue(made));
        }
    }

    [Theory]
    [MemberData(nameof(EventContexts))]
    public void Event_feature_runs_in_the_listed_order(string context)
    {
        var members = EventSystemNames(EventFeature(context, new Contexts()));
        Assert.Equal(Golden(context + "EventSystems.txt"), members);
    }

    [Fact]
    public void Sound_has_no_event_feature() => Assert.Null(Model.GetType("SoundEventSystems"));

    [Fact]
    public void Event_systems_of_all_contexts_come_in_the_four_shapes_counted()
    {
        var contexts = new Contexts();
        // Slots 0 and 1 count any-listener systems for adding and removal, slots 2 and 3
        // own-listener systems in the same order.
        var counts = new int[4];
        foreach (var context in new[] { "Game", "Ui", "Garage", "Global", "Temporary", "BackEnd", "Input" })
        {
            foreach (var system in EventSystems(EventFeature(context, contexts)))
            {
                // An own-listener system that reacts to removal lands in 2 + 1 = 3.
                counts[(IsForAnyListener(system) ? 0 : 2) + (ReactsToRemoval(system) ? 1 : 0)]++;
            }
        }

        // The sum is 239 systems over the seven contexts, so adding an event system anywhere
        // changes one of these numbers.
        Assert.Equal([144, 25, 47, 23], counts);
    }

    private static Systems EventFeature(string context, Contexts contexts) =>
        (Systems)Activator.CreateInstance(Model.GetType(context + "EventSystems")!, contexts)!;

    /// <summary>
    /// Hands out the feature's own list rather than a copy, so callers must only read it.
    /// </summary>
    private static List<IExecuteSystem> EventSystems(Systems feature)
    {
        var field = typeof(Systems).GetField("_executeSystems", BindingFlags.NonPublic | BindingFlags.Instance)!;
        return (List<IExecuteSystem>)field.GetValue(feature)!;
    }

    private static List<string> EventSystemNames(Systems feature)
    {
        var names = new List<string>();
        foreach (var system in EventSystems(feature)) names.Add(system.GetType().Name);
        return names;
    }

    // An any-listener system serves the group of listener entities; an own-listener system reads the changed entity.
    private static bool IsForAnyListener(IExecuteSystem system) =>
        system.GetType().GetField("_listeners", BindingFlags.NonPublic | BindingFlags.Instance) is { } field
        && field.FieldType.IsGenericType && field.FieldType.GetGenericTypeDefinition() == typeof(IGroup<>);

    private static bool ReactsToRemoval(IExecuteSystem system)
    {
        // Reflection does not return private fields inherited from a base class, so the direct
        // base type is asked for _collector.
        var collector = system.GetType().BaseType!.GetField("_collector", BindingFlags.NonPublic | BindingFlags.Instance)!.GetValue(system)!;
        var events = (GroupEvent[])collector.GetType().GetField("_groupEvents", BindingFlags.NonPublic | BindingFlags.Instance)!.GetValue(collector)!;
        // With more than one group event a system would fit neither shape, so exactly one is
        // required before it is classified.
        Assert.Single(events);
        return events[0] == GroupEvent.Removed;
    }

    [Fact]
    public void The_two_input_records_named_without_the_suffix_say_so_when_set_twice()
    {
        var input = new Contexts().input;
        input.SetRocketInput(0);
        input.SetRotationInput(0f);
        var rocket = Assert.Throws<EntityException>(() => input.SetRocketInput(1));
        var rotation = Assert.Throws<EntityException>(() => input.SetRotationInput(1f));
        // The record name stands in the second line of the message. Matching up to the "!" rules
        // out a name ending in "Component".
        Assert.EndsWith(" already has an entity with RocketInput!", rocket.Message.Split('\n')[1]);
        Assert.EndsWith(" already has an entity with RotationInput!", rotation.Message.Split('\n')[1]);
    }
}
