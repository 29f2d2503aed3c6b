namespace Minagiri.Platform;

/// <summary>A record that lives as long as the process: tests, benchmarks, and the fallback when the save can't be opened.</summary>
public sealed class MemoryKeyValueStore : IKeyValueStore
{
    readonly ValueMap values;

    public MemoryKeyValueStore() => values = new ValueMap();

    /// <summary>Starts from values read off a save the game may not write to.</summary>
    internal MemoryKeyValueStore(ValueMap values) => this.values = values;

    public int GetInt(string key, int defaultValue) => values.GetInt(key, defaultValue);
    public float GetFloat(string key, float defaultValue) => values.GetFloat(key, defaultValue);
    public string GetString(string key, string defaultValue) => values.GetString(key, defaultValue);

    public void SetInt(string key, int value) => values.Set(Checked(key), StoredValue.Of(value));
    public void SetFloat(string key, float value) => values.Set(Checked(key), StoredValue.Of(value));
    public void SetString(string key, string value) =>
        values.Set(Checked(key), StoredValue.Of(value ?? throw new ArgumentNullException(nameof(value))));

    internal static string Checked(string key) =>
        string.IsNullOrEmpty(key) ? throw new ArgumentException("a key is a non-empty string", nameof(key)) : key;
}
