/*
 * Supplies the emitters with the type names they splice into generated text: constants for names
 * used as they are, and methods that close a generic type over an entity. The global:: prefix
 * keeps a name from binding to something of the same name in the user's code. These are plain
 * strings, so a misspelt or renamed type shows up only when the generated code is compiled.
 */
namespace Quillo.Ecs.Generators.Emit
{
    /// <summary>The framework types generated code names, in one place.</summary>
    internal static class Framework
    {
        public const string Entity = "global::Quillo.Ecs.Entity";
        public const string Component = "global::Quillo.Ecs.IComponent";
        public const string ContextInfo = "global::Quillo.Ecs.ContextInfo";
        public const string Aerc = "global::Quillo.Ecs.IAERC";
        public const string SafeAerc = "global::Quillo.Ecs.SafeAERC";
        public const string EntityException = "global::Quillo.Ecs.EntityException";
        public const string GroupEvent = "global::Quillo.Ecs.GroupEvent";
        public const string Feature = "global::Quillo.Ecs.Feature";
        /// <summary>
        /// This is the non-generic interface, used where contexts of different entity types share
        /// one array; IContext below gives the generic one.
        /// </summary>
        public const string AnyContext = "global::Quillo.Ecs.IContext";
        public const string Contexts = "global::Quillo.Ecs.IContexts";
        public const string Func = "global::System.Func";
        /// <summary>
        /// Only the open name is held, so the caller appends the type argument, as in List + "&lt;"
        /// + entity + "&gt;".
        /// </summary>
        public const string List = "global::System.Collections.Generic.List";
        public const string HashSet = "global::System.Collections.Generic.HashSet";

        /// <summary>
        /// The argument is a full type name: "global::GameEntity" gives
        /// "global::Quillo.Ecs.Context&lt;global::GameEntity&gt;".
        /// </summary>
        public static string Context(string entity) => "global::Quillo.Ecs.Context<" + entity + ">";
        public static string IContext(string entity) => "global::Quillo.Ecs.IContext<" + entity + ">";
        public static string Matcher(string entity) => "global::Quillo.Ecs.Matcher<" + entity + ">";
        public static string IMatcher(string entity) => "global::Quillo.Ecs.IMatcher<" + entity + ">";
        public static string IAllOfMatcher(string entity) => "global::Quillo.Ecs.IAllOfMatcher<" + entity + ">";
        public static string IAnyOfMatcher(string entity) => "global::Quillo.Ecs.IAnyOfMatcher<" + entity + ">";
        public static string IGroup(string entity) => "global::Quillo.Ecs.IGroup<" + entity + ">";
        public static string ICollector(string entity) => "global::Quillo.Ecs.ICollector<" + entity + ">";
        public static string Collector(string entity) => "global::Quillo.Ecs.Collector<" + entity + ">";
        public static string ReactiveSystem(string entity) => "global::Quillo.Ecs.ReactiveSystem<" + entity + ">";
        /// <summary>
        /// HolderEmitter uses this name both to create an index and to cast it back, so both places
        /// must pass the same entity and key type.
        /// </summary>
        public static string PrimaryEntityIndex(string entity, string key) => "global::Quillo.Ecs.PrimaryEntityIndex<" + entity + ", " + key + ">";
        public static string EntityIndex(string entity, string key) => "global::Quillo.Ecs.EntityIndex<" + entity + ", " + key + ">";
    }
}
