using System.Xml;
using System.Xml.Serialization;

namespace XML;

/// <summary>An object to XML text and back, through the base library's XML serializer.</summary>
public static class XMLSerialization
{
    public static string Serialize(object details, Type type)
    {
        var serializer = new XmlSerializer(type);
        using var stream = new MemoryStream();
        serializer.Serialize(stream, details);
        stream.Position = 0;
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    public static object? Deserialize(string details, Type type)
    {
        var serializer = new XmlSerializer(type);
        using var text = new StringReader(details);
        // Plain text only: no document type definition, no external entities.
        using var xml = XmlReader.Create(text, new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null });
        return serializer.Deserialize(xml);
    }

    public static T? Deserialize<T>(string details) where T : class => (T?)Deserialize(details, typeof(T));
}
