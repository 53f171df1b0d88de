using System.Collections.Concurrent;
using System.Reflection;
using System.Text;
using System.Xml;
using System.Xml.Linq;
using System.Xml.Serialization;

namespace Quillo.Progress;

/// <summary>
/// Writes and reads the XML documents the progress parts are stored as. Serialisers are built once per type and
/// kept: building one generates and compiles code, which costs far more than a whole save.
/// <para>
/// A written document names every member of every record: a member that holds nothing is written as an empty
/// element marked nil, and the root says so (<see cref="NullsMarkedAttribute"/>). A member missing from such a
/// document was lost after it was written, which a reader can tell from a member that was never there (a save of an
/// older build). Readers drop the marks before the serialiser sees them, so a member that held nothing reads as it
/// always did: with its constructor default.
/// </para>
/// <para>
/// <see cref="ReadRepaired"/> first walks the document against the record's type and mends every value the
/// serialiser would refuse (an enumeration member this build does not have, a number that is not one) and every
/// member lost from a marked document: the value comes from the same place in the previous save's document when that
/// holds it readable, else the field keeps its constructor default. So one bad value costs at most that value, not
/// the whole part.
/// </para>
/// </summary>
public static class ProgressXml
{
    [ThreadStatic]
    private static int t_reading;

    private static readonly ConcurrentDictionary<Type, XmlSerializer> Serializers = new();
    private static readonly ConcurrentDictionary<Type, Dictionary<string, Type>> Members = new();

    /// <summary>The root attribute of a document whose members that held nothing are written, marked nil.</summary>
    public const string NullsMarkedAttribute = "nulls";

    private const string NullsMarked = "marked";

    private static readonly XNamespace Xsi = "http://www.w3.org/2001/XMLSchema-instance";

    private static readonly XmlWriterSettings WriterSettings = new()
    {
        Encoding = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false),
        Indent = true,
    };

    private static readonly XmlReaderSettings ReaderSettings = new()
    {
        DtdProcessing = DtdProcessing.Prohibit,
        XmlResolver = null,
        IgnoreWhitespace = false,
    };

    /// <summary>
    /// True on this thread while a document is being read. The serialiser asks read-only list properties for
    /// their list before it reads any element, so a property that builds its list from the record must not
    /// create anything then.
    /// </summary>
    public static bool IsReading => t_reading > 0;

    public static XmlSerializer SerializerFor(Type type) => Serializers.GetOrAdd(type, static t => new XmlSerializer(t));

    /// <summary>The XML text of <paramref name="value"/> written as <paramref name="type"/>; throws when it cannot be written.</summary>
    public static string Write(object? value, Type type)
    {
        var document = new XDocument();
        using (var writer = document.CreateWriter())
        {
            SerializerFor(type).Serialize(writer, value);
        }
        if (value is not null && document.Root is { } root && !IsNil(root) && IsRecord(type))
        {
            MarkNulls(root, type);
            root.SetAttributeValue(NullsMarkedAttribute, NullsMarked);
        }
        using var stream = new MemoryStream();
        using (var writer = XmlWriter.Create(stream, WriterSettings))
        {
            document.Save(writer);
        }
        stream.Position = 0;
        using var reader = new StreamReader(stream, Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    /// <summary>Reads <paramref name="text"/> as <paramref name="type"/>; throws when the text is not such a document.</summary>
    public static object? Read(string text, Type type)
    {
        var document = Parse(text, type);
        DropNullMarks(document.Root!, type);
        using var reader = document.CreateReader();
        return Deserialize(reader, type);
    }

    /// <summary>
    /// Reads <paramref name="text"/> as <paramref name="type"/>, mending what the type cannot hold and what was lost
    /// from the document; each mended value is added to <paramref name="repairs"/>. A value is taken from
    /// <paramref name="previous"/> (the same part in the previous save) when that holds it readable at the same place.
    /// Throws when the text is not a well-formed document of the type.
    /// </summary>
    public static object? ReadRepaired(string text, string? previous, Type type, List<ProgressRepair> repairs)
    {
        var document = Parse(text, type);
        var root = document.Root!;
        XElement? previousRoot = null;
        if (previous is not null)
        {
            try
            {
                previousRoot = Parse(previous, type).Root;
            }
            catch (XmlException)
            {
                // A previous save that does not read gives nothing to mend with; the defaults stand in.
            }
        }
        var rootName = root.Name.LocalName;
        new Mender(repairs, IsMarked(root), previousRoot is not null && IsMarked(previousRoot)).Record(root, type, previousRoot, "/" + rootName);
        DropNullMarks(root, type);
        using var checkedReader = document.CreateReader();
        return Deserialize(checkedReader, type);
    }

    private static XDocument Parse(string text, Type type)
    {
        XDocument document;
        using (var reader = XmlReader.Create(new StringReader(text), ReaderSettings))
        {
            document = XDocument.Load(reader);
        }
        var root = document.Root ?? throw new XmlException("no root element");
        var rootName = SerializerRootName(type);
        if (root.Name.LocalName != rootName)
        {
            throw new XmlException($"root element <{root.Name.LocalName}> where <{rootName}> was expected");
        }
        return document;
    }

    private static object? Deserialize(XmlReader reader, Type type)
    {
        t_reading++;
        try
        {
            return SerializerFor(type).Deserialize(reader);
        }
        finally
        {
            t_reading--;
        }
    }

    /// <summary>The name of the root element a document of <paramref name="type"/> has.</summary>
    public static string RootName(Type type) => SerializerRootName(type);

    private static string SerializerRootName(Type type)
    {
        var root = type.GetCustomAttribute<XmlRootAttribute>();
        if (root is { ElementName.Length: > 0 })
        {
            return root.ElementName;
        }
        var itemType = ItemTypeOf(type);
        if (itemType is null)
        {
            return type.Name;
        }
        var item = ItemElementName(itemType);
        return "ArrayOf" + char.ToUpperInvariant(item[0]) + item[1..];
    }

    private static bool IsMarked(XElement root) => root.Attribute(NullsMarkedAttribute)?.Value == NullsMarked;

    /// <summary>A record: a type the serialiser writes member by member (not a leaf value, not a list).</summary>
    private static bool IsRecord(Type type) => !IsLeaf(type) && ItemTypeOf(type) is null;

    private static bool IsLeaf(Type type) =>
        type == typeof(string) || type.IsEnum || type.IsPrimitive || type == typeof(DateTime) || type == typeof(decimal);

    /// <summary>Writes every member of <paramref name="element"/> the serialiser left out (it held nothing) as an element marked nil.</summary>
    private static void MarkNulls(XElement element, Type type)
    {
        if (element.Attribute(Xsi + "type") is not null)
        {
            return; // A derived record's members are not the declared type's.
        }
        foreach (var (name, memberType) in MembersOf(type))
        {
            var child = element.Element(name);
            if (child is null)
            {
                element.Add(new XElement(name, new XAttribute(Xsi + "nil", "true")));
            }
            else if (!IsNil(child))
            {
                MarkNullsInside(child, memberType);
            }
        }
    }

    private static void MarkNullsInside(XElement element, Type type)
    {
        if (ItemTypeOf(type) is { } itemType)
        {
            if (IsRecord(itemType))
            {
                var itemName = ItemElementName(itemType);
                foreach (var item in element.Elements())
                {
                    if (item.Name.LocalName == itemName && !IsNil(item))
                    {
                        MarkNulls(item, itemType);
                    }
                }
            }
        }
        else if (IsRecord(type))
        {
            MarkNulls(element, type);
        }
    }

    /// <summary>Takes the nil marks of record members out, so the serialiser leaves those members at their defaults.</summary>
    private static void DropNullMarks(XElement element, Type type)
    {
        List<XElement>? marks = null;
        foreach (var child in element.Elements())
        {
            if (!MembersOf(type).TryGetValue(child.Name.LocalName, out var memberType))
            {
                continue;
            }
            if (IsNil(child))
            {
                (marks ??= new List<XElement>()).Add(child);
            }
            else if (ItemTypeOf(memberType) is { } itemType)
            {
                if (IsRecord(itemType))
                {
                    foreach (var item in child.Elements())
                    {
                        if (!IsNil(item))
                        {
                            DropNullMarks(item, itemType);
                        }
                    }
                }
            }
            else if (IsRecord(memberType))
            {
                DropNullMarks(child, memberType);
            }
        }
        if (marks is not null)
        {
            foreach (var mark in marks)
            {
                mark.Remove();
            }
        }
    }

    /// <summary>
    /// Walks a document beside the previous save's document of the same part, mending each value the type cannot
    /// hold, and each member lost from a document written with every member, from the previous save where it can.
    /// </summary>
    private sealed class Mender(List<ProgressRepair> repairs, bool marked, bool previousMarked)
    {
        public void Record(XElement element, Type type, XElement? previous, string path)
        {
            if (element.Attribute(Xsi + "type") is not null)
            {
                return;
            }
            List<XElement>? bad = null;
            // A copy of the children: a mended record takes its child's place.
            foreach (var child in new List<XElement>(element.Elements()))
            {
                if (!MembersOf(type).TryGetValue(child.Name.LocalName, out var memberType))
                {
                    continue; // The serialiser skips elements it does not know: saves of other versions.
                }
                var name = child.Name.LocalName;
                if (!Value(child, memberType, previous?.Element(name), path + "/" + name))
                {
                    (bad ??= new List<XElement>()).Add(child);
                }
            }
            if (bad is not null)
            {
                foreach (var child in bad)
                {
                    child.Remove();
                }
            }
            if (!marked)
            {
                return;
            }
            foreach (var (name, memberType) in MembersOf(type))
            {
                if (element.Element(name) is not null)
                {
                    continue;
                }
                var memberPath = path + "/" + name;
                var earlier = previous?.Element(name);
                if (earlier is not null && Holds(earlier, memberType))
                {
                    element.Add(new XElement(earlier));
                    repairs.Add(new ProgressRepair(memberPath, "missing", true));
                }
                else
                {
                    repairs.Add(new ProgressRepair(memberPath, "missing", false));
                }
            }
        }

        /// <summary>False when the element must go (the field keeps its default); a mended value stays in place.</summary>
        private bool Value(XElement element, Type type, XElement? previous, string path)
        {
            if (IsNil(element))
            {
                return true;
            }
            if (ItemTypeOf(type) is { } itemType)
            {
                List(element, itemType, previous, path);
                return true;
            }
            if (!IsLeaf(type))
            {
                var earlier = previous is null || IsNil(previous) ? null : previous;
                // A record emptied whole is one loss, not one per member: it is the previous save's record when that reads.
                if (marked && !element.HasElements && MembersOf(type).Count > 0 && earlier is not null && Holds(earlier, type))
                {
                    element.ReplaceWith(new XElement(earlier));
                    repairs.Add(new ProgressRepair(path, "empty", true));
                    return true;
                }
                Record(element, type, earlier, path);
                return true;
            }
            if (type == typeof(string) || LeafReads(element.Value, type))
            {
                return true;
            }
            var fault = "\"" + Shorten(element.Value) + "\" is not a " + type.Name;
            if (previous is not null && !IsNil(previous) && LeafReads(previous.Value, type))
            {
                element.Value = previous.Value;
                repairs.Add(new ProgressRepair(path, fault, true));
                return true;
            }
            repairs.Add(new ProgressRepair(path, fault, false));
            return false;
        }

        private void List(XElement element, Type itemType, XElement? previous, string path)
        {
            var itemName = ItemElementName(itemType);
            if (IsRecord(itemType))
            {
                // Records in a list are matched with the previous save's by their place in it.
                var earlier = previous is null || IsNil(previous) ? null : Items(previous, itemName);
                var index = 0;
                foreach (var item in element.Elements())
                {
                    if (item.Name.LocalName != itemName)
                    {
                        continue;
                    }
                    if (!IsNil(item))
                    {
                        var match = earlier is not null && index < earlier.Count && !IsNil(earlier[index]) ? earlier[index] : null;
                        Record(item, itemType, match, path + "/" + itemName + "[" + index + "]");
                    }
                    index++;
                }
                return;
            }
            // A list of plain values is one field: a bad value takes the previous save's whole list, or goes.
            List<XElement>? bad = null;
            var faults = new List<string>();
            foreach (var item in element.Elements())
            {
                if (item.Name.LocalName == itemName && !IsNil(item) && !(itemType == typeof(string) || LeafReads(item.Value, itemType)))
                {
                    (bad ??= new List<XElement>()).Add(item);
                    faults.Add("\"" + Shorten(item.Value) + "\" is not a " + itemType.Name);
                }
            }
            if (bad is null)
            {
                return;
            }
            var fault = string.Join(", ", faults);
            if (previous is not null && !IsNil(previous) && Holds(previous, itemType.MakeArrayType()))
            {
                element.ReplaceNodes(new XElement(previous).Nodes());
                repairs.Add(new ProgressRepair(path, fault, true));
                return;
            }
            foreach (var item in bad)
            {
                item.Remove();
            }
            repairs.Add(new ProgressRepair(path, fault, false));
        }

        private static List<XElement> Items(XElement list, string itemName)
        {
            var items = new List<XElement>();
            foreach (var item in list.Elements())
            {
                if (item.Name.LocalName == itemName)
                {
                    items.Add(item);
                }
            }
            return items;
        }

        /// <summary>True when <paramref name="element"/> holds a value of <paramref name="type"/> with nothing to mend.</summary>
        private bool Holds(XElement element, Type type)
        {
            var copy = new XElement(element);
            var found = new List<ProgressRepair>();
            var mender = new Mender(found, previousMarked, previousMarked);
            if (IsNil(copy))
            {
                return true;
            }
            if (ItemTypeOf(type) is { } itemType)
            {
                mender.List(copy, itemType, null, string.Empty);
            }
            else if (!IsLeaf(type))
            {
                mender.Record(copy, type, null, string.Empty);
            }
            else
            {
                return type == typeof(string) || LeafReads(copy.Value, type);
            }
            return found.Count == 0;
        }
    }

    private static bool LeafReads(string text, Type type)
    {
        try
        {
            if (type.IsEnum)
            {
                // Stored by member name; a number or a name from another build is not a member here.
                foreach (var name in Enum.GetNames(type))
                {
                    if (name == text)
                    {
                        return true;
                    }
                }
                return false;
            }
            switch (Type.GetTypeCode(type))
            {
                case TypeCode.Boolean: XmlConvert.ToBoolean(text); break;
                case TypeCode.Byte: XmlConvert.ToByte(text); break;
                case TypeCode.SByte: XmlConvert.ToSByte(text); break;
                case TypeCode.Int16: XmlConvert.ToInt16(text); break;
                case TypeCode.UInt16: XmlConvert.ToUInt16(text); break;
                case TypeCode.Int32: XmlConvert.ToInt32(text); break;
                case TypeCode.UInt32: XmlConvert.ToUInt32(text); break;
                case TypeCode.Int64: XmlConvert.ToInt64(text); break;
                case TypeCode.UInt64: XmlConvert.ToUInt64(text); break;
                case TypeCode.Single: XmlConvert.ToSingle(text); break;
                case TypeCode.Double: XmlConvert.ToDouble(text); break;
                case TypeCode.Decimal: XmlConvert.ToDecimal(text); break;
                case TypeCode.DateTime: XmlConvert.ToDateTime(text, XmlDateTimeSerializationMode.RoundtripKind); break;
                case TypeCode.Char: XmlConvert.ToChar(text); break;
            }
            return true;
        }
        catch (Exception e) when (e is FormatException or OverflowException)
        {
            return false;
        }
    }

    private static bool IsNil(XElement element)
    {
        var nil = element.Attribute(XName.Get("nil", "http://www.w3.org/2001/XMLSchema-instance"));
        return nil is not null && nil.Value == "true";
    }

    private static Type? ItemTypeOf(Type type)
    {
        if (type.IsArray)
        {
            return type.GetElementType();
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            return type.GetGenericArguments()[0];
        }
        return null;
    }

    /// <summary>The element name the serialiser gives a list item of <paramref name="type"/>.</summary>
    private static string ItemElementName(Type type) => type.IsEnum ? type.Name : Type.GetTypeCode(type) switch
    {
        TypeCode.Int32 => "int",
        TypeCode.Single => "float",
        TypeCode.String => "string",
        TypeCode.Boolean => "boolean",
        TypeCode.Byte => "unsignedByte",
        TypeCode.Double => "double",
        TypeCode.Int64 => "long",
        TypeCode.DateTime => "dateTime",
        _ => type.GetCustomAttribute<XmlTypeAttribute>() is { TypeName.Length: > 0 } named ? named.TypeName! : type.Name,
    };

    /// <summary>The elements a record of <paramref name="type"/> is written with, by name, and the type each holds.</summary>
    public static IReadOnlyDictionary<string, Type> MemberElements(Type type) => MembersOf(type);

    /// <summary>The type of one item when <paramref name="type"/> is stored as a list, and the name of an item's element; null when it is not a list.</summary>
    public static (Type Type, string Name)? ListItem(Type type) => ItemTypeOf(type) is { } item ? (item, ItemElementName(item)) : null;

    private static Dictionary<string, Type> MembersOf(Type type) => Members.GetOrAdd(type, static t =>
    {
        var members = new Dictionary<string, Type>(StringComparer.Ordinal);
        foreach (var field in t.GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (!field.IsInitOnly && !field.IsDefined(typeof(XmlIgnoreAttribute)))
            {
                members[ElementName(field, field.Name)] = field.FieldType;
            }
        }
        foreach (var property in t.GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            if (property.GetMethod is { IsPublic: true } && property.GetIndexParameters().Length == 0
                && !property.IsDefined(typeof(XmlIgnoreAttribute)))
            {
                members[ElementName(property, property.Name)] = property.PropertyType;
            }
        }
        return members;
    });

    private static string ElementName(MemberInfo member, string name) =>
        member.GetCustomAttribute<XmlElementAttribute>() is { ElementName.Length: > 0 } element ? element.ElementName : name;

    private static string Shorten(string text) => text.Length <= 40 ? text : text[..40] + "…";
}
