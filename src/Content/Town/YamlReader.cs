using Minagiri.Content.Town.Data;
using YamlDotNet.Core;
using YamlDotNet.Serialization;
using YamlDotNet.Serialization.NamingConventions;
using YamlDotNet.Serialization.NodeDeserializers;

namespace Minagiri.Content.Town;

/// <summary>
/// Reads content files strictly: an unknown field, a repeated key or a value of the wrong type is an
/// error naming the file and line, so a typo in the data never silently falls back to a default.
/// </summary>
static class YamlReader
{
    static readonly IDeserializer deserializer = new DeserializerBuilder()
        .WithNamingConvention(CamelCaseNamingConvention.Instance)
        .WithDuplicateKeyChecking()
        .WithNodeDeserializer(inner => new LineRecorder(inner), s => s.InsteadOf<ObjectNodeDeserializer>())
        .Build();

    public static T Read<T>(ContentFile file) where T : Located, new()
    {
        try
        {
            return deserializer.Deserialize<T>(file.Text) ?? new T();
        }
        catch (YamlException ex)
        {
            var inner = ex;
            while (inner.InnerException is YamlException deeper) inner = deeper;
            string message = inner.InnerException?.Message ?? inner.Message;
            int cut = message.IndexOf("): ", StringComparison.Ordinal);
            if (message.StartsWith("(Line", StringComparison.Ordinal) && cut > 0) message = message[(cut + 3)..];
            throw new ContentException(file.Path, (int)inner.Start.Line, Friendly(message), ex);
        }
    }

    /// <summary>"Property 'colr' not found on type 'Minagiri.Content.Town.Data.BoxData'." reads "unknown field 'colr' in box".</summary>
    static string Friendly(string message)
    {
        const string property = "Property '", notFound = "' not found on type '";
        int at = message.IndexOf(notFound, StringComparison.Ordinal);
        if (!message.StartsWith(property, StringComparison.Ordinal) || at < 0) return message;
        string field = message[property.Length..at];
        string type = message[(at + notFound.Length)..].TrimEnd('.', '\'', ' ');
        type = type[(type.LastIndexOf('.') + 1)..];
        if (type.EndsWith("Data", StringComparison.Ordinal)) type = type[..^4];
        if (type.Length > 0) type = char.ToLowerInvariant(type[0]) + type[1..];
        return $"unknown field '{field}' in {type}";
    }

    /// <summary>Notes on each mapping the line it started on.</summary>
    sealed class LineRecorder : INodeDeserializer
    {
        readonly INodeDeserializer inner;

        public LineRecorder(INodeDeserializer inner) => this.inner = inner;

        public bool Deserialize(IParser reader, Type expectedType, Func<IParser, Type, object?> nestedObjectDeserializer,
                                out object? value, ObjectDeserializer rootDeserializer)
        {
            var start = reader.Current?.Start;
            if (!inner.Deserialize(reader, expectedType, nestedObjectDeserializer, out value, rootDeserializer)) return false;
            if (value is Located located && start != null) located.Line = (int)start.Value.Line;
            return true;
        }
    }
}

/// <summary>One content file: its path under content/ (for messages) and its text.</summary>
public sealed record ContentFile(string Path, string Text);
