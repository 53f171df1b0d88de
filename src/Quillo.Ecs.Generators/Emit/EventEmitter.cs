/*
 * Builds the source text for a context's events. EmitListeners writes, for each event, a component
 * that holds a list of listeners and the interface they implement. EmitSystems has System write
 * one reactive system per event, then adds a feature that creates those systems. A written system
 * collects entities whose component was added or removed, filters them, and calls the listeners
 * inside the try block from EmitContainedCall. The two outputs meet only through names taken from
 * the same EventSystemModel, so a change to a naming pattern in one must be made in the other too.
 */
using Quillo.Ecs.Generators.Model;

namespace Quillo.Ecs.Generators.Emit
{
    internal static class EventEmitter
    {
        /// <summary>The listener records and listener interfaces of a context's events.</summary>
        public static string EmitListeners(ContextModel context)
        {
            var entity = "global::" + context.Name + "Entity";
            var w = new CodeWriter();
            foreach (var e in context.Events)
            {
                // The class name carries the suffix "Component", but System refers to the bare
                // ListenerName: PositionListener gives the class PositionListenerComponent, the
                // matcher member PositionListener and the test hasPositionListener.
                w.Open("public sealed class " + e.ListenerName + "Component : " + Framework.Component);
                // The null! only silences the nullable warning. The list has to be set before a
                // system runs, because AddRange throws on null.
                w.Line("public " + Framework.List + "<global::" + e.InterfaceName + "> value = null!;");
                w.Close();
                w.Line();
                var entityParameter = EntityParameter(e);
                var parameters = entity + " " + entityParameter;
                foreach (var member in e.Arguments)
                {
                    parameters += ", " + member.Type + " " + Names.Id(Names.LowerFirst(member.Name));
                }

                w.Open("public interface " + e.InterfaceName);
                w.Line("void " + e.MethodName + "(" + parameters + ");");
                w.Close();
                w.Line();
            }

            return w.ToString();
        }

        /// <summary>The event systems of a context and the feature that runs them in order.</summary>
        public static string EmitSystems(ContextModel context)
        {
            var w = new CodeWriter();
            foreach (var e in context.Events)
            {
                System(w, context.Name, e);
                w.Line();
            }

            w.Open("public sealed class " + context.Name + "EventSystems : " + Framework.Feature);
            w.Open("public " + context.Name + "EventSystems(global::Contexts contexts)");
            foreach (var e in context.Events)
            {
                // The feature adds the systems in the order of context.Events, so that order
                // decides which event's system comes first.
                w.Line("Add(new global::" + e.SystemName + "(contexts));");
            }

            w.Close();
            w.Close();
            return w.ToString();
        }

        private static void System(CodeWriter w, string contextName, EventSystemModel e)
        {
            var entity = "global::" + contextName + "Entity";
            var contextType = "global::" + contextName + "Context";
            var matcher = "global::" + contextName + "Matcher";
            var listenerInterface = "global::" + e.InterfaceName;
            var contextProperty = Names.Id(Names.LowerFirst(contextName));
            var l = Names.Id(Names.LowerFirst(e.ListenerName));
            var c = Names.Id(Names.LowerFirst(e.ComponentName));
            // A flag is tested through its own bool accessor, any other component through a has
            // property: Position gives hasPosition.
            var holds = e.ComponentIsFlag ? e.FlagAccessor : "has" + e.ComponentName;
            // After a removal there is no record left to read, and a flag has no data. In both
            // cases no local named component is written, so e.Arguments must be empty then, or the
            // call built below would name an undeclared variable.
            var readsRecord = !e.IsRemoved && !e.ComponentIsFlag;

            w.Open("public sealed class " + e.SystemName + " : " + Framework.ReactiveSystem(entity));
            // An "any" event is heard by listeners on whatever entity holds the listener
            // component, so the system needs a group of those entities and a buffer to walk it.
            // Otherwise the listeners sit on the changed entity itself.
            if (e.IsAny)
            {
                w.Line("private readonly " + Framework.IGroup(entity) + " _listeners;");
                w.Line("private readonly " + Framework.List + "<" + entity + "> _entityBuffer;");
            }

            w.Line("private readonly " + Framework.List + "<" + listenerInterface + "> _listenerBuffer;");
            // The context is kept only for the extra filter term of a removed unique component;
            // the same condition guards the field, its assignment and its use.
            if (e.IsRemoved && e.IsUnique)
            {
                w.Line("private readonly " + contextType + " _context;");
            }

            w.Line();
            w.Open("public " + e.SystemName + "(global::Contexts contexts) : base(contexts." + contextProperty + ")");
            if (e.IsAny)
            {
                w.Line("_listeners = contexts." + contextProperty + ".GetGroup(" + matcher + "." + e.ListenerName + ");");
                w.Line("_entityBuffer = new " + Framework.List + "<" + entity + ">(global::Quillo.Ecs.EntityBuffers.Capacity);");
            }

            w.Line("_listenerBuffer = new " + Framework.List + "<" + listenerInterface + ">(global::Quillo.Ecs.EntityBuffers.Capacity);");
            if (e.IsRemoved && e.IsUnique)
            {
                w.Line("_context = contexts." + contextProperty + ";");
            }

            w.Close();
            w.Line();
            w.Line("protected override " + Framework.ICollector(entity) + " GetTrigger(" + Framework.IContext(entity) + " context) =>");
            w.Line("    new " + Framework.Collector(entity) + "(context.GetGroup(" + matcher + "." + e.ComponentName + "), "
                   + Framework.GroupEvent + "." + (e.IsRemoved ? "Removed" : "Added") + ");");
            w.Line();

            // The filter looks at the entity's state when the system runs, not when the change was
            // collected, so a component added and taken away again in between is not reported as
            // added. For an added Position heard on the entity itself the result is
            // "entity.hasPosition && entity.hasPositionListener".
            var filter = e.IsRemoved ? "!entity." + holds : "entity." + holds;
            if (e.IsRemoved && e.IsUnique)
            {
                // Cleared and set again before the run: the new holder is already reported as added, so reporting
                // the old holder's removal last would leave listeners believing the component is gone.
                filter += " && !_context." + holds;
            }

            if (!e.IsAny)
            {
                filter += " && entity.has" + e.ListenerName;
            }

            w.Line("protected override bool Filter(" + entity + " entity) => " + filter + ";");
            w.Line();
            w.Open("protected override void Execute(" + Framework.List + "<" + entity + "> entities)");
            w.Open("foreach (var e in entities)");
            // The written guard tests just what the loop body reads from e. A record heard on its
            // own entity gives "!e.hasPosition || !e.hasPositionListener", a record heard by any
            // listener gives only the first test, and a flag or removal heard on its own entity
            // only the second. A flag or removal heard by any listener reads nothing from e and
            // gets no guard.
            if (readsRecord || !e.IsAny)
            {
                // An earlier listener of this run may have stripped a later entity; reading would fail the whole run.
                w.Open("if (!e." + (readsRecord ? "has" + e.ComponentName : "has" + e.ListenerName) + (readsRecord && !e.IsAny ? " || !e.has" + e.ListenerName : "") + ")");
                w.Line("continue;");
                w.Close();
                w.Line();
            }

            if (readsRecord)
            {
                w.Line("var component = e." + c + ";");
            }

            var call = "listener." + e.MethodName + "(e";
            foreach (var member in e.Arguments)
            {
                // Arguments are passed by position, so this loop must walk e.Arguments in the same
                // order as the parameter list in EmitListeners. The member keeps its declared case
                // here because it is read from the record.
                call += ", component." + Names.Id(member.Name);
            }

            call += ");";
            if (e.IsAny)
            {
                w.Open("foreach (var listenerEntity in _listeners.GetEntities(_entityBuffer))");
                w.Line("// An earlier listener may have taken the record from, or destroyed, a listener entity still waiting here.");
                w.Open("if (!listenerEntity.has" + e.ListenerName + ")");
                w.Line("continue;");
                w.Close();
                w.Line();
                // The listeners are copied into the buffer before any is called. A listener may
                // then add or remove itself in the component's list without breaking the running
                // foreach.
                w.Line("_listenerBuffer.Clear();");
                w.Line("_listenerBuffer.AddRange(listenerEntity." + l + ".value);");
                w.Open("foreach (var listener in _listenerBuffer)");
                EmitContainedCall(w, call);
                w.Close();
                w.Close();
            }
            else
            {
                w.Line("_listenerBuffer.Clear();");
                w.Line("_listenerBuffer.AddRange(e." + l + ".value);");
                w.Open("foreach (var listener in _listenerBuffer)");
                EmitContainedCall(w, call);
                w.Close();
            }

            // Closes the loop over entities, Execute and the class, so both branches above must
            // close each block they open.
            w.Close();
            w.Close();
            w.Close();
        }

        /// <summary>A listener that throws is reported and the others still hear the change.</summary>
        private static void EmitContainedCall(CodeWriter w, string call)
        {
            // The written catch block names the variable listener, so this text must stand inside
            // a loop that declares it.
            w.Open("try");
            w.Line(call);
            w.Close();
            w.Open("catch (global::System.Exception failure)");
            w.Line("global::Quillo.Ecs.ListenerErrors.Report(failure, listener);");
            w.Close();
        }

        /// <summary>The changed entity comes first; a record member of the same name keeps its own name.</summary>
        private static string EntityParameter(EventSystemModel e)
        {
            foreach (var member in e.Arguments)
            {
                // Parameter names are compared after lowering, as EmitListeners writes them. A
                // member Entity would become a second parameter called entity and the interface
                // would not compile, so the first one becomes changedEntity.
                if (Names.LowerFirst(member.Name) == "entity")
                {
                    return "changedEntity";
                }
            }

            return "entity";
        }
    }
}
