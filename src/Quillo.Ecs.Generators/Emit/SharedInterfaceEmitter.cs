/*
 * Writes one interface for each shared component, so that code can handle entities of different
 * contexts alike. A flag becomes a single settable bool; any other component gets a getter, a has
 * test and Add, Replace and Remove methods.
 */
using Quillo.Ecs.Generators.Model;

namespace Quillo.Ecs.Generators.Emit
{
    internal static class SharedInterfaceEmitter
    {
        public static string Emit(EquatableArray<SharedInterfaceModel> interfaces)
        {
            var w = new CodeWriter();
            foreach (var shared in interfaces)
            {
                w.Open("public interface " + shared.InterfaceName);
                if (shared.IsFlag)
                {
                    w.Line("bool " + shared.FlagAccessor + " { get; set; }");
                }
                else
                {
                    // The parameter list comes from EntityEmitter, so a change to its format
                    // reaches these signatures as well.
                    var parameters = EntityEmitter.Parameters(shared.Members);
                    w.Line(shared.RecordType + " " + Names.Id(Names.LowerFirst(shared.ComponentName)) + " { get; }");
                    w.Line("bool has" + shared.ComponentName + " { get; }");
                    w.Line("void Add" + shared.ComponentName + "(" + parameters + ");");
                    w.Line("void Replace" + shared.ComponentName + "(" + parameters + ");");
                    w.Line("void Remove" + shared.ComponentName + "();");
                }

                w.Close();
                w.Line();
            }

            return w.ToString();
        }
    }
}
