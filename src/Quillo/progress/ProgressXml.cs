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
/// <see cref="ReadChecked"/> first walks the document against the record's type and drops every element whose text
/// the serialiser would refuse (an enumeration member this build does not have, a number that is not one), so one
/// bad value costs that value, not the whole part. The field then keeps its constructor default and a dropped list
/// item is simply missing.
/// </para>
/// </summary>
public static class ProgressXml
{
    [ThreadStatic]
    private static int t_reading;

    private static readonly ConcurrentDictionary<Type, XmlSerializer> Serializers = new();
    private static readonly ConcurrentDictionary<Type, Dictionary<string, Type>> Members = new();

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
        using var stream = new MemoryStream();
        using (var writer = XmlWriter.Create(stream, WriterSettings))
        {
            SerializerFor(type).Serialize(writer, value);
        }
        stream.Position = 0;
        using var reader = new StreamReader(stream, Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    /// <summary>Reads <paramref name="text"/> as <paramref name="type"/>; throws when the text is not such a document.</summary>
    public static object? Read(string text, Type type)
    {
        using var reader = XmlReader.Create(new StringReader(text), ReaderSettings);
        return Deserialize(reader, type);
    }

    /// <summary>
    /// Reads <paramref name="text"/> as <paramref name="type"/>, dropping values the type cannot hold; each dropped
    /// value is described in <paramref name="skipped"/>. Throws when the text is not a well-formed document of the type.
    /// </summary>
    public static object? ReadChecked(string text, Type type, List<string> skipped)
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
        CheckRecord(root, type, "/" + rootName, skipped);
        using var checkedReader = document.CreateReader();
        return Deserialize(checkedReader, type);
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

    private static void CheckRecord(XElement element, Type type, string path, List<string> skipped)
    {
        var members = MembersOf(type);
        List<XElement>? bad = null;
        foreach (var child in element.Elements())
        {
            if (!members.TryGetValue(child.Name.LocalName, out var memberType))
            {
                continue; // The serialiser skips elements it does not know: saves of other versions.
            }
            if (!CheckValue(child, memberType, path + "/" + child.Name.LocalName, skipped))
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
    }

    /// <summary>False when the element must be dropped; nested bad values are dropped inside it.</summary>
    private static bool CheckValue(XElement element, Type type, string path, List<string> skipped)
    {
        if (IsNil(element))
        {
            return true;
        }
        var itemType = ItemTypeOf(type);
        if (itemType is not null)
        {
            var itemName = ItemElementName(itemType);
            List<XElement>? bad = null;
            var index = 0;
            foreach (var item in element.Elements())
            {
                if (item.Name.LocalName == itemName
                    && !CheckValue(item, itemType, path + "/" + itemName + "[" + index + "]", skipped))
                {
                    (bad ??= new List<XElement>()).Add(item);
                }
                index++;
            }
            if (bad is not null)
            {
                foreach (var item in bad)
                {
                    item.Remove();
                }
            }
            return true;
        }
        if (type == typeof(string))
        {
            return true;
        }
        if (type.IsEnum || type.IsPrimitive || type == typeof(DateTime) || type == typeof(decimal))
        {
            if (LeafReads(element.Value, type))
            {
                return true;
            }
            skipped.Add($"{path} = \"{Shorten(element.Value)}\" is not a {type.Name}");
            return false;
        }
        CheckRecord(element, type, path, skipped);
        return true;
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
