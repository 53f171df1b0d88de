/*
 * Writes the Contexts class, which owns one instance of each context, and ContextsExtensions,
 * whose methods look up entities by index key. The written constructor creates the contexts, then
 * registers their entity indices, then calls the PostConstructor hook. An index is registered and
 * later fetched under a constant of Contexts, so the two written classes depend on each other. The
 * shared instance lives either in a private field here or in a property named by the caller.
 */
using Quillo.Ecs.Generators.Model;

namespace Quillo.Ecs.Generators.Emit
{
    internal static class HolderEmitter
    {
        /// <param name="sharedFrom">The static property that holds the shared instance, or null to keep it here.</param>
        public static string Emit(HolderModel holder, string? sharedFrom = null)
        {
            var w = new CodeWriter();
            w.Open("public sealed partial class Contexts : " + Framework.Contexts);
            // When another property holds the instance, the backing field is left out and
            // sharedInstance forwards to that property in both directions.
            if (sharedFrom == null)
            {
                w.Line("private static global::Contexts? _sharedInstance;");
            }

            // A second index of the same name, for instance in another context, must not write a
            // second constant, since a duplicate member does not compile.
            foreach (var index in DistinctNames(holder))
            {
                w.Line("public const string " + index + " = " + Names.Literal(index) + ";");
            }

            w.Line();
            w.Open("public Contexts()");
            // The contexts must be assigned before InitializeEntityIndices runs, because that
            // method calls AddEntityIndex and GetGroup on these properties.
            foreach (var context in holder.Contexts)
            {
                w.Line(Names.Id(Names.LowerFirst(context)) + " = new global::" + context + "Context();");
            }

            w.Line();
            w.Line("InitializeEntityIndices();");
            w.Line("PostConstructor();");
            w.Close();
            w.Line();
            w.Open("public static global::Contexts sharedInstance");
            if (sharedFrom == null)
            {
                // The instance is created on the first read and kept until the setter replaces it.
                w.Line("get => _sharedInstance ??= new global::Contexts();");
                w.Line("set => _sharedInstance = value;");
            }
            else
            {
                w.Line("get => " + sharedFrom + ";");
                w.Line("set => " + sharedFrom + " = value;");
            }

            w.Close();
            foreach (var context in holder.Contexts)
            {
                w.Line();
                w.Line("public global::" + context + "Context " + Names.Id(Names.LowerFirst(context)) + " { get; set; }");
            }

            w.Line();
            var all = "";
            foreach (var context in holder.Contexts)
            {
                // The separator is written only once something is in the list, so Game and Input
                // give "game, input" and no contexts give an empty initializer.
                all += (all.Length > 0 ? ", " : "") + Names.Id(Names.LowerFirst(context));
            }

            w.Line("public " + Framework.AnyContext + "[] allContexts => new " + Framework.AnyContext + "[] { " + all + " };");
            w.Line();
            w.Open("public void Reset()");
            // Each read of allContexts builds a new array, so the written loop takes it once into
            // a local.
            w.Line("var contexts = allContexts;");
            w.Open("for (var i = 0; i < contexts.Length; i++)");
            w.Line("contexts[i].Reset();");
            w.Close();
            w.Close();
            w.Line();
            w.Open("public void InitializeEntityIndices()");
            foreach (var index in holder.Indices)
            {
                var entity = "global::" + index.Context + "Entity";
                var property = Names.Id(Names.LowerFirst(index.Context));
                // A primary index is read back with GetEntity and yields one entity or null; the
                // other kind yields a set through GetEntities. The type chosen here must match the
                // cast in ContextsExtensions, or the lookup fails at run time.
                var type = index.IsPrimary ? Framework.PrimaryEntityIndex(entity, index.KeyType) : Framework.EntityIndex(entity, index.KeyType);
                w.Line(property + ".AddEntityIndex(new " + type + "(");
                w.Line("    " + index.Name + ",");
                w.Line("    " + property + ".GetGroup(global::" + index.Context + "Matcher." + index.ComponentName + "),");
                // The written lambda gets the key from the component it is handed, cast to the
                // record type, and does not use the entity.
                w.Line("    (entity, component) => ((" + index.RecordType + ")component)." + Names.Id(index.MemberName) + "));");
            }

            w.Close();
            w.Line();
            w.Line("/// <summary>Runs once at the end of construction, after the entity indices exist.</summary>");
            w.Line("partial void PostConstructor();");
            w.Close();
            w.Line();
            w.Open("public static class ContextsExtensions");
            var first = true;
            foreach (var index in holder.Indices)
            {
                // Puts a blank line between methods but none before the first.
                if (!first)
                {
                    w.Line();
                }

                first = false;
                var entity = "global::" + index.Context + "Entity";
                var parameter = Names.Id(Names.LowerFirst(index.MemberName));
                var head = "(this global::" + index.Context + "Context context, " + index.KeyType + " " + parameter + ")";
                if (index.IsPrimary)
                {
                    // Indices of the same name in different contexts give overloads that differ in
                    // the type of their this parameter.
                    w.Line("public static " + entity + "? GetEntityWith" + index.Name + head + " =>");
                    w.Line("    ((" + Framework.PrimaryEntityIndex(entity, index.KeyType) + ")context.GetEntityIndex(global::Contexts." + index.Name + ")).GetEntity(" + parameter + ");");
                }
                else
                {
                    w.Line("public static " + Framework.HashSet + "<" + entity + "> GetEntitiesWith" + index.Name + head + " =>");
                    w.Line("    ((" + Framework.EntityIndex(entity, index.KeyType) + ")context.GetEntityIndex(global::Contexts." + index.Name + ")).GetEntities(" + parameter + ");");
                }
            }

            w.Close();
            return w.ToString();
        }

        /// <summary>
        /// Keeps the first occurrence of each name in the order of holder.Indices, so the output is
        /// stable: A, B, A gives A, B.
        /// </summary>
        private static System.Collections.Generic.List<string> DistinctNames(HolderModel holder)
        {
            var names = new System.Collections.Generic.List<string>();
            foreach (var index in holder.Indices)
            {
                if (!names.Contains(index.Name))
                {
                    names.Add(index.Name);
                }
            }

            return names;
        }
    }
}
