/*
 * Writes the source text of a context class, such as GameContext for the context Game. Emit writes
 * the constructor and its factories, then adds accessors for each unique component through
 * UniqueData or UniqueFlag. Those accessors only find or create the single entity and leave the
 * component work to the entity members that EntityEmitter writes, so names and parameters must
 * match between the two emitters.
 */
using Quillo.Ecs.Generators.Model;

namespace Quillo.Ecs.Generators.Emit
{
    internal static class ContextEmitter
    {
        public static string Emit(ContextModel context)
        {
            var name = context.Name;
            var entity = "global::" + name + "Entity";
            var lookup = "global::" + name + "ComponentsLookup";
            var w = new CodeWriter();
            w.Open("public sealed partial class " + name + "Context : " + Framework.Context(entity));
            // The delegates are kept in static fields of the generated class and made on first
            // use, so its contexts share them. They have to be static, since a constructor
            // initialiser cannot use instance members.
            w.Line("private static " + Framework.Func + "<" + Framework.Entity + ", " + Framework.Aerc + ">? _aercFactory;");
            w.Line("private static " + Framework.Func + "<" + entity + ">? _entityFactory;");
            w.Line();
            w.Line("public " + name + "Context()");
            w.Line("    : base(" + lookup + ".TotalComponents, 0,");
            w.Line("        new " + Framework.ContextInfo + "(" + Names.Literal(name) + ", " + lookup + ".componentNames, " + lookup + ".componentTypes),");
            w.Line("        AercFactory, EntityFactory)");
            w.Line("{").Line("}");
            w.Line();
            w.Line("private static " + Framework.Func + "<" + Framework.Entity + ", " + Framework.Aerc + "> AercFactory =>");
            w.Line("    _aercFactory ??= entity => new " + Framework.SafeAerc + "(entity);");
            w.Line();
            w.Line("private static " + Framework.Func + "<" + entity + "> EntityFactory => _entityFactory ??= () => new " + entity + "();");
            foreach (var slot in context.Slots)
            {
                // Unique accessors call the entity's own accessors, which EntityEmitter leaves out
                // for NoAccessors slots; without this test the generated class would not compile.
                if (!slot.IsUnique || slot.NoAccessors)
                {
                    continue;
                }

                w.Line();
                if (slot.Kind == SlotKind.Flag)
                {
                    UniqueFlag(w, slot, name, entity);
                }
                else
                {
                    UniqueData(w, slot, name, entity);
                }
            }

            w.Close();
            return w.ToString();
        }

        /// <summary>
        /// For a component Score this writes hasScore, SetScore, ReplaceScore and RemoveScore, plus
        /// getters for the entity and the component. Nothing is cached: each one asks the matcher's
        /// group for its single entity.
        /// </summary>
        private static void UniqueData(CodeWriter w, SlotModel slot, string context, string entity)
        {
            var u = slot.Name;
            var lower = Names.LowerFirst(u);
            var uEntity = Names.Id(lower + "Entity");
            var parameters = EntityEmitter.Parameters(slot.Members);
            var arguments = EntityEmitter.Arguments(slot.Members);
            var message = "Could not set " + u + "!\n" + context + " already has an entity with " + slot.RecordName + "!";
            var hint = "You should check if the context already has a " + lower + "Entity before setting it or use context.Replace" + u + "().";
            w.Line("public " + entity + "? " + uEntity + " => GetGroup(global::" + context + "Matcher." + u + ").GetSingleEntity();");
            // The ! only silences the nullable warning in the generated code; with no such entity
            // the getter fails on null, so callers test has first. The same holds for Remove
            // below.
            w.Line("public " + slot.RecordType + " " + Names.Id(lower) + " => " + uEntity + "!." + Names.Id(lower) + ";");
            w.Line("public bool has" + u + " => " + uEntity + " != null;");
            w.Line();
            w.Open("public " + entity + " Set" + u + "(" + parameters + ")");
            // Set refuses a second entity, which keeps the component unique; Replace is the call
            // that works in both cases.
            w.Open("if (has" + u + ")");
            w.Line("throw new " + Framework.EntityException + "(" + Names.Literal(message) + ",");
            w.Line("    " + Names.Literal(hint) + ");");
            w.Close();
            w.Line();
            w.Line("var entity = CreateEntity();");
            w.Line("entity.Add" + u + "(" + arguments + ");");
            w.Line("return entity;");
            w.Close();
            w.Line();
            w.Open("public void Replace" + u + "(" + parameters + ")");
            w.Line("var entity = " + uEntity + ";");
            // Replace creates the entity through Set when none exists, and otherwise changes the
            // component on the one already there.
            w.Open("if (entity == null)");
            w.Line("Set" + u + "(" + arguments + ");");
            w.Close();
            w.Open("else");
            w.Line("entity.Replace" + u + "(" + arguments + ");");
            w.Close();
            w.Close();
            w.Line();
            // Destroys the whole entity, so other components on it go as well.
            w.Line("public void Remove" + u + "() => " + uEntity + "!.Destroy();");
        }

        /// <summary>
        /// Writes a bool property on the context that is true while an entity with the flag exists.
        /// </summary>
        private static void UniqueFlag(CodeWriter w, SlotModel slot, string context, string entity)
        {
            var v = slot.Name;
            var vEntity = Names.Id(Names.LowerFirst(v) + "Entity");
            w.Line("public " + entity + "? " + vEntity + " => GetGroup(global::" + context + "Matcher." + v + ").GetSingleEntity();");
            w.Line();
            w.Open("public bool " + slot.FlagAccessor);
            w.Line("get => " + vEntity + " != null;");
            w.Open("set");
            w.Line("var entity = " + vEntity + ";");
            // Setting the current value does nothing. True with no entity gives true != false, so
            // one is created; false with no entity gives false != false and is skipped. The else
            // branch therefore runs only with an entity present, which justifies its !.
            w.Open("if (value != (entity != null))");
            w.Open("if (value)");
            w.Line("CreateEntity()." + slot.FlagAccessor + " = true;");
            w.Close();
            w.Open("else");
            w.Line("entity!.Destroy();");
            w.Close();
            w.Close();
            w.Close();
            w.Close();
        }
    }
}
