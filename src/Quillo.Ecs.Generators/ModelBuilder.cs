/*
 * Filters and sorts the collected components, then derives the context models, the holder model
 * and the shared interfaces from them. The three public methods do not depend on each other's
 * calls: each starts from Usable, and they share only the two fixed name sets. Inside BuildContext
 * the order of steps matters: entries are gathered and sorted, name conflicts drop entries or
 * accessors, events left without a target are removed, and only then are indices given out. A
 * conflict does not throw; the losing item is left out or loses its accessors, and a
 * DiagnosticInfo records why.
 */
using System;
using System.Collections.Generic;
using System.Collections.Immutable;
using Quillo.Ecs.Generators.Model;

namespace Quillo.Ecs.Generators
{
    /// <summary>
    /// Turns the components of the whole compilation into one model per context, the holder model and the shared
    /// interfaces. Indices, names and feature order are decided here; the emitters only write them out.
    /// </summary>
    internal static class ModelBuilder
    {
        /// <summary>
        /// Clash compares the accessor names planned for an entity with this set, by exact case. A
        /// missing name lets a generated accessor collide with or hide an entity member unreported,
        /// so extend the set when the entity base gains one.
        /// </summary>
        private static readonly HashSet<string> EntityMembers = new HashSet<string>(StringComparer.Ordinal)
        {
            "creationIndex", "isEnabled", "totalComponents", "contextInfo", "componentPools", "retainCount", "aerc",
            "owners", "OnComponentAdded", "OnComponentRemoved", "OnComponentReplaced", "OnEntityReleased",
            "OnDestroyEntity", "Initialize", "HasComponent", "HasComponents", "HasAnyComponent", "GetComponent",
            "GetComponents", "GetComponentIndices", "CreateComponent", "TakeReleasedComponent", "AddComponent", "ReplaceComponent",
            "RemoveComponent", "RemoveAllComponents", "GetComponentPool", "Destroy", "Retain", "Release",
            "ToString", "Equals", "GetHashCode", "GetType", "InternalDestroy", "RemoveAllOnEntityReleasedHandlers",
        };

        /// <summary>
        /// Checked only for unique components, as they are the ones whose accessors are also
        /// planned on the context.
        /// </summary>
        private static readonly HashSet<string> ContextMembers = new HashSet<string>(StringComparer.Ordinal)
        {
            "CreateEntity", "GetGroup", "DestroyAllEntities", "Reset", "AddEntityIndex", "GetEntityIndex",
            "GetEntities", "HasEntity", "componentPools", "contextInfo", "count", "totalComponents", "ToString",
            "Equals", "GetHashCode", "GetType", "ResetCreationIndex", "ClearComponentPools", "ClearComponentPool",
            "reusableEntitiesCount", "retainedEntitiesCount", "OnEntityCreated", "OnEntityWillBeDestroyed",
            "OnEntityDestroyed", "OnGroupCreated",
        };

        /// <summary>
        /// Runs lazily: nothing is computed until the result is enumerated, and each enumeration
        /// repeats the work.
        /// </summary>
        public static IEnumerable<ContextModel> BuildContexts(ImmutableArray<ComponentInfo> all, ImmutableArray<ReservedSlotsInfo> reserved, ImmutableArray<string> declared)
        {
            var components = Usable(all);
            var contexts = ContextNames(components, declared);
            // Worked out over the full context list before the first model is built, so each
            // context can tell whether another one owns a listener name.
            var taken = TakenListenerNames(contexts, components);
            foreach (var context in contexts)
            {
                yield return BuildContext(context, components, reserved, taken);
            }
        }

        /// <summary>
        /// Collects the entity indices across contexts. The first record in RecordType order to
        /// declare an index name owns it; later conflicting declarations are reported and left out.
        /// </summary>
        public static HolderModel BuildHolder(ImmutableArray<ComponentInfo> all, ImmutableArray<ReservedSlotsInfo> reserved, ImmutableArray<string> declared)
        {
            var components = Usable(all);
            var contexts = ContextNames(components, declared);
            var diagnostics = new List<DiagnosticInfo>();
            foreach (var slots in reserved)
            {
                // ReservedFor runs once per known context and skips other names, so a reservation
                // for an unknown context has to be reported here.
                if (!contexts.Contains(slots.Context))
                {
                    // The message shows the first reserved index, or "-" when the reservation
                    // lists none.
                    diagnostics.Add(DiagnosticInfo.Create(Diagnostics.InvalidReservedSlot, slots.Location,
                        slots.Indices.Count > 0 ? slots.Indices[0].ToString(System.Globalization.CultureInfo.InvariantCulture) : "-",
                        slots.Context, "no context of that name is declared"));
                }
            }

            var owners = new Dictionary<string, ComponentInfo>(StringComparer.Ordinal);
            var indices = new List<HolderIndexModel>();
            foreach (var component in components)
            {
                foreach (var index in component.Indices)
                {
                    // An index name may belong to one record type only. If records A and B both
                    // declare "Name", A sorts first and keeps it, and B gets the diagnostic.
                    if (owners.TryGetValue(index.Name, out var owner) && owner.RecordType != component.RecordType)
                    {
                        diagnostics.Add(DiagnosticInfo.Create(Diagnostics.DuplicateEntityIndex, index.Location ?? component.Location,
                            index.Name, owner.RecordName, component.RecordName));
                        continue;
                    }

                    // A non-null owner is the same record at this point, since the check above
                    // skipped other types. What is left to reject is one name used on two
                    // different members of that record.
                    if (owner != null && indices.Exists(i => i.Name == index.Name && i.MemberName != index.MemberName))
                    {
                        diagnostics.Add(DiagnosticInfo.Create(Diagnostics.DuplicateEntityIndex, index.Location ?? component.Location,
                            index.Name, owner.RecordName, component.RecordName));
                        continue;
                    }

                    owners[index.Name] = component;
                    // The holder needs one entry per context, so an index on a component held by
                    // two contexts yields two entries that differ only in Context.
                    foreach (var context in component.Contexts)
                    {
                        indices.Add(new HolderIndexModel(index.Name, index.IsPrimary, context, component.RecordType,
                            component.Name, index.MemberName, index.KeyType));
                    }
                }
            }

            // Sorts by name without case, then by exact name, then by context. "ID" and "id" tie
            // in the first comparison, and the ordinal one puts "ID" first, so entries of the two
            // names do not mix.
            indices.Sort((a, b) =>
            {
                var byName = StringComparer.OrdinalIgnoreCase.Compare(a.Name, b.Name);
                if (byName != 0)
                {
                    return byName;
                }

                byName = string.CompareOrdinal(a.Name, b.Name);
                return byName != 0 ? byName : StringComparer.OrdinalIgnoreCase.Compare(a.Context, b.Context);
            });
            return new HolderModel(new EquatableArray<string>(contexts), new EquatableArray<HolderIndexModel>(indices),
                new EquatableArray<DiagnosticInfo>(diagnostics));
        }

        public static EquatableArray<SharedInterfaceModel> BuildSharedInterfaces(ImmutableArray<ComponentInfo> all)
        {
            var result = new List<SharedInterfaceModel>();
            var seen = new HashSet<string>(StringComparer.Ordinal);
            foreach (var component in Usable(all))
            {
                // The interface name is built from the component name, so a name may be used once.
                // The seen check stands last so that a component failing the other tests does not
                // claim the name.
                if (component.Contexts.Count > 1 && !HasNoAccessors(component) && seen.Add(component.Name))
                {
                    result.Add(new SharedInterfaceModel(SharedInterfaceName(component), component.Name, component.RecordType,
                        component.IsFlag, FlagAccessor(component), component.Members));
                }
            }

            return new EquatableArray<SharedInterfaceModel>(result);
        }

        /// <summary>
        /// Listener records, interfaces and systems share one namespace across contexts: two different records of the
        /// same name with events in two contexts would generate the same types. The first context keeps them.
        /// </summary>
        private static Dictionary<string, string> TakenListenerNames(List<string> contexts, List<ComponentInfo> components)
        {
            // Maps a listener name to the context that owns it. Contexts come in sorted order and
            // existing keys are not overwritten, so the earliest context wins.
            var owners = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var context in contexts)
            {
                foreach (var component in components)
                {
                    if (!component.Contexts.Contains(context))
                    {
                        continue;
                    }

                    foreach (var e in component.Events)
                    {
                        // Takes the name from EventModel, as BuildContext does, so both sides look
                        // up the same key.
                        var name = EventModel(context, component, e).ListenerName;
                        if (!owners.ContainsKey(name))
                        {
                            owners[name] = context;
                        }
                    }
                }
            }

            return owners;
        }

        /// <summary>
        /// Builds the slots and events of one context. Each component gives one entry, plus one for
        /// each accepted event, because listeners are stored as a component of their own with its
        /// own index.
        /// </summary>
        private static ContextModel BuildContext(string context, List<ComponentInfo> components, ImmutableArray<ReservedSlotsInfo> reserved,
            Dictionary<string, string> taken)
        {
            var diagnostics = new List<DiagnosticInfo>();
            var entries = new List<Entry>();
            var events = new List<EventSystemModel>();
            foreach (var component in components)
            {
                if (!component.Contexts.Contains(context))
                {
                    continue;
                }

                var entry = new Entry(component, component.RecordName, component.Name, component.RecordType)
                {
                    NoAccessors = HasNoAccessors(component),
                };
                entries.Add(entry);
                foreach (var e in component.Events)
                {
                    var model = EventModel(context, component, e);
                    // Skips the event only if a different context owns the name. Two equal names
                    // within this context pass here and are caught by the duplicate check on entry
                    // names below.
                    if (taken.TryGetValue(model.ListenerName, out var owner) && owner != context)
                    {
                        diagnostics.Add(DiagnosticInfo.Create(Diagnostics.ListenerNameTaken, component.Location,
                            model.ListenerName, component.RecordName, context, owner));
                        continue;
                    }

                    events.Add(model);
                    // For a component "Position" in a single context, an own-entity added event
                    // gives the name "PositionListener" and the record
                    // "PositionListenerComponent".
                    var listenerRecord = model.ListenerName + "Component";
                    var members = new EquatableArray<MemberInfo>(new[]
                    {
                        new MemberInfo("value", "global::System.Collections.Generic.List<global::" + model.InterfaceName + ">"),
                    });
                    // The entry points to the watched component, which supplies the location for
                    // diagnostics; its name, record and members are those of the listener.
                    entries.Add(new Entry(component, listenerRecord, model.ListenerName, "global::" + listenerRecord)
                    {
                        ListenerInterface = model.InterfaceName,
                        ListenerMembers = members,
                    });
                }
            }

            // This order becomes the index order and also decides which of two entries with the
            // same name is kept. Record type is the last tie-break, for records of equal name in
            // different namespaces.
            entries.Sort((a, b) =>
            {
                var c = StringComparer.OrdinalIgnoreCase.Compare(a.RecordName, b.RecordName);
                if (c == 0)
                {
                    c = string.CompareOrdinal(a.RecordName, b.RecordName);
                }

                return c != 0 ? c : string.CompareOrdinal(a.RecordType, b.RecordType);
            });

            var kept = new List<Entry>();
            var byName = new Dictionary<string, Entry>(StringComparer.Ordinal);
            var generatedNames = new HashSet<string>(StringComparer.Ordinal);
            foreach (var entry in entries)
            {
                // The later entry is dropped and gets no index. If it was a listener entry, the
                // events using that listener name go with it.
                if (byName.TryGetValue(entry.Name, out var first))
                {
                    diagnostics.Add(DiagnosticInfo.Create(Diagnostics.DuplicateComponentName, entry.Component.Location,
                        context, entry.Name, first.RecordName, entry.RecordName));
                    if (entry.ListenerInterface != null)
                    {
                        events.RemoveAll(e => e.ListenerName == entry.Name);
                    }

                    continue;
                }

                byName[entry.Name] = entry;
                if (!entry.NoAccessors)
                {
                    var clash = Clash(entry);
                    // A clash costs the entry its accessors but not its slot: it still goes into
                    // kept and receives an index. For a component, its events are removed as well.
                    if (clash != null)
                    {
                        diagnostics.Add(DiagnosticInfo.Create(Diagnostics.ReservedName, entry.Component.Location, entry.Name, clash));
                        entry.NoAccessors = true;
                        if (entry.ListenerInterface == null)
                        {
                            events.RemoveAll(e => e.ComponentName == entry.Name);
                        }
                    }
                }

                kept.Add(entry);
            }

            // An event whose component or listener record was dropped would call accessors that do not exist.
            events.RemoveAll(e => !byName.ContainsKey(e.ListenerName)
                || !byName.TryGetValue(e.ComponentName, out var owner) || owner.RecordType != e.RecordType || owner.NoAccessors);
            // Must follow the event clean-up, which can leave a listener entry with no event, and
            // precede the slot layout, which uses kept.Count as the number of components.
            kept.RemoveAll(e => e.ListenerInterface != null && !events.Exists(m => m.ListenerName == e.Name));

            var reservedIndices = ReservedFor(context, kept.Count, reserved, diagnostics);
            var total = kept.Count + reservedIndices.Count;
            var slots = new List<SlotModel>();
            var next = 0;
            foreach (var entry in kept)
            {
                // Steps over reserved indices before placing a component. With components A, B, C
                // and index 1 reserved, A gets 0, an empty slot gets 1, B gets 2 and C gets 3.
                while (reservedIndices.Contains(next))
                {
                    slots.Add(new SlotModel(next, "", "", "", SlotKind.Reserved, EquatableArray<MemberInfo>.Empty, false, "", true, null, null));
                    next++;
                }

                var component = entry.Component;
                var isListener = entry.ListenerInterface != null;
                // Test for a listener first: the entry's Component is then the watched one, and
                // its IsFlag says nothing about the listener record.
                var kind = isListener ? SlotKind.Listener : component.IsFlag ? SlotKind.Flag : SlotKind.Data;
                // For a listener entry, uniqueness, flag accessor and shared interface are
                // switched off, because they would describe the watched component. A shared
                // interface also needs accessors and more than one context.
                slots.Add(new SlotModel(
                    next,
                    entry.Name,
                    entry.RecordType,
                    entry.RecordName,
                    kind,
                    isListener ? entry.ListenerMembers : component.Members,
                    !isListener && component.IsUnique,
                    kind == SlotKind.Flag ? FlagAccessor(component) : "",
                    entry.NoAccessors,
                    !isListener && component.Contexts.Count > 1 && !entry.NoAccessors ? SharedInterfaceName(component) : null,
                    entry.ListenerInterface));
                next++;
            }

            // The components are placed, so whatever remains up to total is reserved. With two
            // components and index 2 reserved, total is 3 and this loop adds slot 2.
            while (next < total)
            {
                slots.Add(new SlotModel(next, "", "", "", SlotKind.Reserved, EquatableArray<MemberInfo>.Empty, false, "", true, null, null));
                next++;
            }

            events.Sort(CompareEvents);
            return new ContextModel(context, total, new EquatableArray<SlotModel>(slots), new EquatableArray<EventSystemModel>(events),
                new EquatableArray<DiagnosticInfo>(diagnostics));
        }

        /// <summary>
        /// Feature order: the declared order first, then the watched component's name without regard to case, the
        /// added event before the removed one, and any-entity before own-entity listeners.
        /// </summary>
        private static int CompareEvents(EventSystemModel a, EventSystemModel b)
        {
            var c = a.Order.CompareTo(b.Order);
            if (c == 0)
            {
                c = StringComparer.OrdinalIgnoreCase.Compare(a.ComponentName, b.ComponentName);
            }

            if (c == 0)
            {
                c = string.CompareOrdinal(a.ComponentName, b.ComponentName);
            }

            if (c == 0)
            {
                // False sorts before true, which puts the added event first.
                c = a.IsRemoved.CompareTo(b.IsRemoved);
            }

            if (c == 0)
            {
                // The operands are swapped so that true, meaning any-entity, comes first.
                c = b.IsAny.CompareTo(a.IsAny);
            }

            // List.Sort is not stable, so the system name settles ties that would otherwise come
            // out in an unspecified order.
            return c != 0 ? c : string.CompareOrdinal(a.SystemName, b.SystemName);
        }

        /// <summary>
        /// Derives the generated names of one event; both the ownership pass and BuildContext call
        /// it. For "Health" held by several contexts, an any-entity removed event in "Game" gives
        /// the core "GameAnyHealthRemoved", the listener "GameAnyHealthRemovedListener", the same
        /// with a leading "I" as interface, and the callback "OnAnyHealthRemoved" without the
        /// context.
        /// </summary>
        private static EventSystemModel EventModel(string context, ComponentInfo component, EventInfo e)
        {
            // Only a component in several contexts needs the context in its names, to keep the
            // types of each context apart.
            var prefix = component.Contexts.Count > 1 ? context : "";
            var c = component.Name;
            var core = prefix + (e.IsAny ? "Any" : "") + c + (e.IsRemoved ? "Removed" : "");
            var listener = core + "Listener";
            // Removed events and flags pass no member values to the listener.
            var arguments = e.IsRemoved || component.IsFlag ? EquatableArray<MemberInfo>.Empty : component.Members;
            // NoAccessors can be passed as false: HasNoAccessors is false for a component with
            // events, and BuildContext removes the events of a component that loses its accessors
            // through a clash.
            return new EventSystemModel(
                core + "EventSystem",
                listener,
                "I" + listener,
                "On" + (e.IsAny ? "Any" : "") + c + (e.IsRemoved ? "Removed" : ""),
                e.IsAny,
                e.IsRemoved,
                e.Order,
                c,
                component.RecordType,
                component.IsFlag,
                FlagAccessor(component),
                false,
                component.IsUnique,
                arguments);
        }

        /// <summary>
        /// Returns the indices to leave empty in one context and adds a diagnostic for each
        /// negative, repeated or too high one. The count must be the final number of kept entries,
        /// since it sets the upper limit.
        /// </summary>
        private static HashSet<int> ReservedFor(string context, int count, ImmutableArray<ReservedSlotsInfo> reserved, List<DiagnosticInfo> diagnostics)
        {
            var wanted = new List<(int Index, LocationInfo? Location)>();
            foreach (var slots in reserved)
            {
                if (slots.Context == context)
                {
                    foreach (var index in slots.Indices)
                    {
                        wanted.Add((index, slots.Location));
                    }
                }
            }

            var result = new HashSet<int>();
            foreach (var (index, location) in wanted)
            {
                var text = index.ToString(System.Globalization.CultureInfo.InvariantCulture);
                if (index < 0)
                {
                    diagnostics.Add(DiagnosticInfo.Create(Diagnostics.InvalidReservedSlot, location, text, context, "indices start at 0"));
                }
                else if (!result.Add(index))
                {
                    diagnostics.Add(DiagnosticInfo.Create(Diagnostics.InvalidReservedSlot, location, text, context, "it is reserved twice"));
                }
            }

            // Reserved slots sit between components: one past the last index would leave a gap the lookup cannot close.
            var total = count + result.Count;
            // Gathered in a separate list because the set cannot be changed safely while it is
            // being enumerated.
            var outOfRange = new List<int>();
            foreach (var index in result)
            {
                // With 3 components and indices 1 and 9 reserved, total is 5, so 1 stays and 9 is
                // rejected.
                if (index >= total)
                {
                    outOfRange.Add(index);
                }
            }

            // A HashSet promises no order, so sorting keeps the diagnostics in the same sequence
            // from run to run.
            outOfRange.Sort();
            foreach (var index in outOfRange)
            {
                // Remove the index before the message is built, so that it does not count itself:
                // in the case of 3 components with 1 and 9 reserved, the text says 4 slots.
                result.Remove(index);
                LocationInfo? location = null;
                foreach (var w in wanted)
                {
                    // There is no break, so the last reservation of this index supplies the
                    // location.
                    if (w.Index == index)
                    {
                        location = w.Location;
                    }
                }

                diagnostics.Add(DiagnosticInfo.Create(Diagnostics.InvalidReservedSlot, location,
                    index.ToString(System.Globalization.CultureInfo.InvariantCulture), context,
                    "the context has only " + (count + result.Count).ToString(System.Globalization.CultureInfo.InvariantCulture) + " slots"));
            }

            return result;
        }

        /// <summary>
        /// Returns the first planned accessor name that is already a member of the entity or
        /// context, or null if there is none. The names tested here must match those the emitters
        /// write.
        /// </summary>
        private static string? Clash(Entry entry)
        {
            var component = entry.Component;
            var c = entry.Name;
            // A listener entry is tested with the full set of data accessors even if the component
            // it watches is a flag.
            var isFlag = entry.ListenerInterface == null && component.IsFlag;
            // A flag "Enabled" with the default prefix clashes through "isEnabled", and a data
            // component named "Component" clashes through "AddComponent".
            var entityNames = isFlag
                ? new[] { FlagAccessor(component) }
                : new[] { Names.LowerFirst(c), "has" + c, "Add" + c, "Replace" + c, "Remove" + c };
            foreach (var name in entityNames)
            {
                if (EntityMembers.Contains(name))
                {
                    return name;
                }
            }

            if (entry.ListenerInterface == null && component.IsUnique)
            {
                var contextNames = isFlag
                    ? new[] { Names.LowerFirst(c) + "Entity", FlagAccessor(component) }
                    : new[] { Names.LowerFirst(c) + "Entity", Names.LowerFirst(c), "has" + c, "Set" + c, "Replace" + c, "Remove" + c };
                foreach (var name in contextNames)
                {
                    if (ContextMembers.Contains(name))
                    {
                        return name;
                    }
                }
            }

            return null;
        }

        /// <summary>
        /// Drops components without a context, repeated record types and records marked as not
        /// being components. The outcome is sorted, since later steps let the first one win.
        /// </summary>
        private static List<ComponentInfo> Usable(ImmutableArray<ComponentInfo> all)
        {
            var result = new List<ComponentInfo>();
            var seen = new HashSet<string>(StringComparer.Ordinal);
            foreach (var component in all)
            {
                if (component.Contexts.Count == 0 || !seen.Add(component.RecordType))
                {
                    continue;
                }

                var unfit = false;
                foreach (var d in component.Diagnostics)
                {
                    // Only this diagnostic excludes a component; one with other diagnostics is
                    // still generated.
                    unfit |= d.Id == Diagnostics.NotAComponent.Id;
                }

                if (!unfit)
                {
                    result.Add(component);
                }
            }

            // Record types are distinct after the filter, so this gives a full order that does not
            // depend on the order of the input.
            result.Sort((a, b) => string.CompareOrdinal(a.RecordType, b.RecordType));
            return result;
        }

        /// <summary>Every declared context, with or without components, and any context a component names.</summary>
        private static List<string> ContextNames(List<ComponentInfo> components, ImmutableArray<string> declared)
        {
            var names = new List<string>();
            foreach (var context in declared)
            {
                if (!names.Contains(context))
                {
                    names.Add(context);
                }
            }

            foreach (var component in components)
            {
                foreach (var context in component.Contexts)
                {
                    if (!names.Contains(context))
                    {
                        names.Add(context);
                    }
                }
            }

            // This order is the holder order, and it also decides which context keeps a contested
            // listener name.
            names.Sort((a, b) =>
            {
                var c = StringComparer.OrdinalIgnoreCase.Compare(a, b);
                return c != 0 ? c : string.CompareOrdinal(a, b);
            });
            return names;
        }

        /// <summary>No accessors only holds where nothing generated needs them; the reader reported the conflict.</summary>
        private static bool HasNoAccessors(ComponentInfo component) =>
            component.NoAccessors && !component.IsUnique && component.Events.Count == 0 && component.Indices.Count == 0;

        /// <summary>
        /// A null prefix falls back to "is", so "Moving" becomes "isMoving".
        /// </summary>
        private static string FlagAccessor(ComponentInfo component) => (component.FlagPrefix ?? "is") + component.Name;

        /// <summary>
        /// Used both for the slot and for the shared interface model, so the two agree on the name,
        /// such as "IHealthEntity".
        /// </summary>
        private static string SharedInterfaceName(ComponentInfo component) => "I" + component.Name + "Entity";

        /// <summary>
        /// Working record for one future slot, either a component or a listener list; BuildContext
        /// turns the surviving ones into SlotModel.
        /// </summary>
        private sealed class Entry
        {
            public Entry(ComponentInfo component, string recordName, string name, string recordType)
            {
                Component = component;
                RecordName = recordName;
                Name = name;
                RecordType = recordType;
            }

            public ComponentInfo Component { get; }
            public string RecordName { get; }
            public string Name { get; }
            public string RecordType { get; }
            /// <summary>
            /// Settable because a name clash found after sorting can still turn accessors off.
            /// </summary>
            public bool NoAccessors { get; set; }
            /// <summary>
            /// Null marks a component entry; a value marks a listener entry, and the code tests
            /// this to tell them apart.
            /// </summary>
            public string? ListenerInterface { get; set; }
            /// <summary>
            /// Set only for listener entries; otherwise it stays at its default, which reads as
            /// empty.
            /// </summary>
            public EquatableArray<MemberInfo> ListenerMembers { get; set; }
        }
    }
}
