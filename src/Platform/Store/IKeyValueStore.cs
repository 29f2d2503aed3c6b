namespace Minagiri.Platform;

/// <summary>
/// The game's persistent record: a flat map from case-sensitive key to an int, a float or a string.
/// Every read names its default; a key that was never written (or holds another type) reads as it.
/// Every write is durable on its own when it returns.
/// </summary>
public interface IKeyValueStore
{
    int GetInt(string key, int defaultValue);
    void SetInt(string key, int value);
    float GetFloat(string key, float defaultValue);
    void SetFloat(string key, float value);
    string GetString(string key, string defaultValue);
    void SetString(string key, string value);
}
