/*
 * Writes the static class that numbers a context's components: an int constant for each slot that
 * is not reserved, the total, and parallel arrays of names and record types. The arrays are filled
 * in the order of context.Slots, so an entry matches its constant only while the slots are ordered
 * by Index from 0 without gaps.
 */
using Quillo.Ecs.Generators.Model;

namespace Quillo.Ecs.Generators.Emit
{
    internal static class LookupEmitter
    {
        public static string Emit(ContextModel context)
        {
            var w = new CodeWriter();
            w.Open("public static class " + context.Name + "ComponentsLookup");
            foreach (var slot in context.Slots)
            {
                if (slot.Kind != SlotKind.Reserved)
                {
                    w.Line("public const int " + slot.Name + " = " + slot.Index + ";");
                }
            }

            w.Line();
            w.Line("public const int TotalComponents = " + context.TotalComponents + ";");
            w.Line();
            w.Open("public static readonly string[] componentNames =");
            // Reserved slots stay in both arrays: with A at 0, a reserved slot at 1 and B at 2,
            // leaving one out would move B to 1.
            foreach (var slot in context.Slots)
            {
                w.Line(Names.Literal(slot.Name) + ",");
            }

            w.Close("};");
            w.Line();
            w.Line("// A reserved slot has no record type.");
            w.Open("public static readonly global::System.Type[] componentTypes =");
            foreach (var slot in context.Slots)
            {
                w.Line(slot.Kind == SlotKind.Reserved ? "null!," : "typeof(" + slot.RecordType + "),");
            }

            w.Close("};");
            w.Close();
            return w.ToString();
        }
    }
}
