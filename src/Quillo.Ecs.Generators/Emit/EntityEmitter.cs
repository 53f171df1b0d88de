/*
 * Writes the source text of an entity class, with typed accessors for each component slot of a
 * context. Emit lists the base types, then the shared flag instances, then the accessors: Flag for
 * flags, Data for the rest, and Listener on top of Data for listener slots. The generated members
 * address components by their constant in the context's ComponentsLookup class. ContextEmitter
 * uses Parameters and Arguments as well, so its methods match the signatures written here.
 */
using System.Collections.Generic;
using Quillo.Ecs.Generators.Model;

namespace Quillo.Ecs.Generators.Emit
{
    internal static class EntityEmitter
    {
        public static string Emit(ContextModel context)
        {
            var entity = context.Name + "Entity";
            var lookup = "global::" + context.Name + "ComponentsLookup";
            var bases = Framework.Entity;
            foreach (var slot in context.Slots)
            {
                // Shared interfaces are added for every slot that has one, including slots without
                // accessors.
                if (slot.SharedInterface != null)
                {
                    bases += ", global::" + slot.SharedInterface;
                }
            }

            var w = new CodeWriter();
            w.Open("public sealed partial class " + entity + " : " + bases);
            foreach (var slot in context.Slots)
            {
                if (slot.Kind == SlotKind.Flag && !slot.NoAccessors)
                {
                    // One instance per flag type can serve many entities, as Flag assigns no
                    // members. The name must stay the same as the one Flag writes in its setter.
                    w.Line("public static readonly " + slot.RecordType + " " + Names.LowerFirst(slot.Name) + "Component = new " + slot.RecordType + "();");
                }
            }

            foreach (var slot in context.Slots)
            {
                if (slot.NoAccessors)
                {
                    continue;
                }

                w.Line();
                if (slot.Kind == SlotKind.Flag)
                {
                    Flag(w, slot, lookup);
                }
                else
                {
                    Data(w, slot, lookup);
                    if (slot.Kind == SlotKind.Listener)
                    {
                        Listener(w, slot);
                    }
                }
            }

            w.Close();
            return w.ToString();
        }

        /// <summary>
        /// Writes the getter, the has test, and the Add, Replace and Remove methods of a component
        /// with data.
        /// </summary>
        private static void Data(CodeWriter w, SlotModel slot, string lookup)
        {
            var c = Names.Id(Names.LowerFirst(slot.Name));
            var index = lookup + "." + slot.Name;
            var parameters = Parameters(slot.Members);
            w.Line("public " + slot.RecordType + " " + c + " => (" + slot.RecordType + ")GetComponent(" + index + ");");
            w.Line("public bool has" + slot.Name + " => HasComponent(" + index + ");");
            // Both methods have the same body up to the last line, which calls AddComponent or
            // ReplaceComponent.
            foreach (var operation in new[] { "Add", "Replace" })
            {
                w.Line();
                w.Open("public void " + operation + slot.Name + "(" + parameters + ")");
                w.Line("var index = " + index + ";");
                // A released instance is reused if there is one of the right type; otherwise a new
                // one is made through the public parameterless constructor that
                // ComponentReader.Unfit demands.
                w.Line("var component = TakeReleasedComponent(index) as " + slot.RecordType + " ?? new " + slot.RecordType + "();");
                // Each member in the slot is assigned, so none of them keeps a value from the
                // instance's earlier use.
                foreach (var member in slot.Members)
                {
                    w.Line("component." + Names.Id(member.Name) + " = " + Names.Id(Names.Parameter(member.Name)) + ";");
                }

                w.Line(operation + "Component(index, component);");
                w.Close();
            }

            w.Line();
            w.Line("public void Remove" + slot.Name + "() => RemoveComponent(" + index + ");");
        }

        /// <summary>
        /// Writes a bool property whose setter acts only on a change, so setting true twice adds
        /// the component once.
        /// </summary>
        private static void Flag(CodeWriter w, SlotModel slot, string lookup)
        {
            var index = lookup + "." + slot.Name;
            w.Open("public bool " + slot.FlagAccessor);
            w.Line("get => HasComponent(" + index + ");");
            w.Open("set");
            w.Open("if (value != " + slot.FlagAccessor + ")");
            w.Line("var index = " + index + ";");
            w.Open("if (value)");
            w.Line("var componentPool = GetComponentPool(index);");
            // A pooled instance is used up first; the shared static one serves when the pool is
            // empty, so setting a flag allocates no component.
            w.Line("var component = componentPool.Count > 0 ? componentPool.Pop() : " + Names.LowerFirst(slot.Name) + "Component;");
            w.Line("AddComponent(index, component);");
            w.Close();
            w.Open("else");
            w.Line("RemoveComponent(index);");
            w.Close();
            w.Close();
            w.Close();
            w.Close();
        }

        /// <summary>
        /// Adds overloads that take a single listener. They build on the has test, getter, Replace
        /// and Remove that Data wrote for the same slot, and expect its list in a member named
        /// value.
        /// </summary>
        private static void Listener(CodeWriter w, SlotModel slot)
        {
            var listener = "global::" + slot.GeneratedListenerInterface;
            var l = Names.Id(Names.LowerFirst(slot.Name));
            w.Line();
            w.Open("public void Add" + slot.Name + "(" + listener + " value)");
            // The first listener creates the list; later ones join the list already in the
            // component.
            w.Line("var listeners = has" + slot.Name + " ? " + l + ".value : new " + Framework.List + "<" + listener + ">();");
            w.Line("listeners.Add(value);");
            // The list goes back through Replace even when it is the same object, so the change
            // passes through ReplaceComponent and is not just an edit to the list.
            w.Line("Replace" + slot.Name + "(listeners);");
            w.Close();
            w.Line();
            w.Open("public void Remove" + slot.Name + "(" + listener + " value, bool removeComponentWhenEmpty = true)");
            // Reads the component without a has test, so it must be present.
            w.Line("var listeners = " + l + ".value;");
            w.Line("listeners.Remove(value);");
            // Removing the last listener drops the component by default; with
            // removeComponentWhenEmpty false it stays, holding an empty list.
            w.Open("if (removeComponentWhenEmpty && listeners.Count == 0)");
            w.Line("Remove" + slot.Name + "();");
            w.Close();
            w.Open("else");
            w.Line("Replace" + slot.Name + "(listeners);");
            w.Close();
            w.Close();
        }

        /// <summary>
        /// Builds a parameter list such as "int a, string b" in member order, or an empty string
        /// without members. The names must be formed just as in Data and Arguments, which refer to
        /// them.
        /// </summary>
        public static string Parameters(IReadOnlyList<MemberInfo> members)
        {
            var text = "";
            foreach (var member in members)
            {
                text += (text.Length > 0 ? ", " : "") + member.Type + " " + Names.Id(Names.Parameter(member.Name));
            }

            return text;
        }

        /// <summary>
        /// The same names in the same order without types, for passing the parameters of one
        /// generated method on to another.
        /// </summary>
        public static string Arguments(IReadOnlyList<MemberInfo> members)
        {
            var text = "";
            foreach (var member in members)
            {
                text += (text.Length > 0 ? ", " : "") + Names.Id(Names.Parameter(member.Name));
            }

            return text;
        }
    }
}
