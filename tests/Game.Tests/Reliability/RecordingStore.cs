using System.Globalization;
using Minagiri.Platform;

namespace Minagiri.Tests.Reliability;

/// <summary>A store in memory that also keeps every value written, so two runs can compare what they left behind.</summary>
internal sealed class RecordingStore : IKeyValueStore
{
    readonly MemoryKeyValueStore inner = new();
    readonly SortedDictionary<string, string> written = new(StringComparer.Ordinal);

    public int Writes { get; private set; }

    /// <summary>Every key written, with its last value and type, in key order.</summary>
    public IReadOnlyDictionary<string, string> Contents => written;

    public int GetInt(string key, int defaultValue) => inner.GetInt(key, defaultValue);
    public float GetFloat(string key, float defaultValue) => inner.GetFloat(key, defaultValue);
    public string GetString(string key, string defaultValue) => inner.GetString(key, defaultValue);

    public void SetInt(string key, int value)
    {
        inner.SetInt(key, value);
        Record(key, "int " + value.ToString(CultureInfo.InvariantCulture));
    }

    public void SetFloat(string key, float value)
    {
        inner.SetFloat(key, value);
        Record(key, "float " + value.ToString("R", CultureInfo.InvariantCulture));
    }

    public void SetString(string key, string value)
    {
        inner.SetString(key, value);
        Record(key, "string " + value);
    }

    void Record(string key, string value)
    {
        written[key] = value;
        Writes++;
    }
}
