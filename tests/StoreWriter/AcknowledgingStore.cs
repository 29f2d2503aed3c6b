using Minagiri.Platform;

namespace Minagiri.StoreWriter;

/// <summary>
/// Passes every write through to the save, announcing it on stdout before ("PUT n type key value") and
/// acknowledging it after it returned ("ACK n"). The announcement comes first so the parent knows the one
/// write that may have reached the file when the kill came before its acknowledgement.
/// </summary>
sealed class AcknowledgingStore(IKeyValueStore inner, TextWriter output) : IKeyValueStore
{
    int sequence;

    public int GetInt(string key, int defaultValue) => inner.GetInt(key, defaultValue);
    public float GetFloat(string key, float defaultValue) => inner.GetFloat(key, defaultValue);
    public string GetString(string key, string defaultValue) => inner.GetString(key, defaultValue);

    public void SetInt(string key, int value) => Write(WrittenValue.Of(key, value), () => inner.SetInt(key, value));
    public void SetFloat(string key, float value) => Write(WrittenValue.Of(key, value), () => inner.SetFloat(key, value));
    public void SetString(string key, string value) => Write(WrittenValue.Of(key, value), () => inner.SetString(key, value));

    void Write(WrittenValue announced, Action write)
    {
        int n = sequence++;
        output.WriteLine($"PUT {n} {announced}");
        output.Flush();
        write();
        output.WriteLine($"ACK {n}");
        output.Flush();
    }
}
