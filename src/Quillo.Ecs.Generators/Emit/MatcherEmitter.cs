/*
 * Writes a context's matcher class: AllOf and AnyOf methods that forward to the framework's
 * generic matcher, and one static property per component. Each property builds its matcher on
 * first use and caches it in a private static field. The indices and names come from the class
 * LookupEmitter writes for the same context, so both must use the same slot names.
 */
using Quillo.Ecs.Generators.Model;

namespace Quillo.Ecs.Generators.Emit
{
    internal static class MatcherEmitter
    {
        public static string Emit(ContextModel context)
        {
            var entity = "global::" + context.Name + "Entity";
            var lookup = "global::" + context.Name + "ComponentsLookup";
            var matcher = Framework.Matcher(entity);
            var imatcher = Framework.IMatcher(entity);
            var w = new CodeWriter();
            w.Open("public sealed partial class " + context.Name + "Matcher");
            foreach (var slot in context.Slots)
            {
                if (slot.Kind != SlotKind.Reserved)
                {
                    // A reserved slot has no constant in the lookup class, so it gets neither a
                    // field nor a property; both loops must skip the same slots.
                    w.Line("private static " + imatcher + "? _matcher" + slot.Name + ";");
                }
            }

            w.Line();
            w.Line("public static " + Framework.IAllOfMatcher(entity) + " AllOf(params int[] indices) => " + matcher + ".AllOf(indices);");
            w.Line();
            w.Line("public static " + Framework.IAllOfMatcher(entity) + " AllOf(params " + imatcher + "[] matchers) => " + matcher + ".AllOf(matchers);");
            w.Line();
            w.Line("public static " + Framework.IAnyOfMatcher(entity) + " AnyOf(params int[] indices) => " + matcher + ".AnyOf(indices);");
            w.Line();
            w.Line("public static " + Framework.IAnyOfMatcher(entity) + " AnyOf(params " + imatcher + "[] matchers) => " + matcher + ".AnyOf(matchers);");
            foreach (var slot in context.Slots)
            {
                if (slot.Kind == SlotKind.Reserved)
                {
                    continue;
                }

                var field = "_matcher" + slot.Name;
                w.Line();
                w.Open("public static " + imatcher + " " + slot.Name);
                w.Open("get");
                w.Open("if (" + field + " == null)");
                // For a slot Position in context Game this writes
                // AllOf(global::GameComponentsLookup.Position), a matcher for that one index.
                w.Line("var matcher = " + matcher + ".AllOf(" + lookup + "." + slot.Name + ");");
                w.Line("matcher.componentNames = " + lookup + ".componentNames;");
                // The field is assigned only after componentNames is set, so the cached matcher
                // already has its names.
                w.Line(field + " = matcher;");
                w.Close();
                w.Line();
                w.Line("return " + field + ";");
                w.Close();
                w.Close();
            }

            w.Close();
            return w.ToString();
        }
    }
}
