namespace Minagiri.Platform;

internal enum StoredKind : byte { Int, Float, String }

/// <summary>One value of the record, unboxed so reads in per-frame code cost a dictionary lookup and nothing more.</summary>
internal readonly struct StoredValue
{
    public readonly StoredKind Kind;
    public readonly int Int;
    public readonly float Float;
    public readonly string? Text;

    StoredValue(StoredKind kind, int i, float f, string? s) { Kind = kind; Int = i; Float = f; Text = s; }

    public static StoredValue Of(int v) => new(StoredKind.Int, v, 0, null);
    public static StoredValue Of(float v) => new(StoredKind.Float, 0, v, null);
    public static StoredValue Of(string v) => new(StoredKind.String, 0, 0, v);
}

/// <summary>The in-memory map both stores read from; a value of the wrong type reads as the default.</summary>
internal sealed class ValueMap
{
    readonly Dictionary<string, StoredValue> map = new(StringComparer.Ordinal);

    public int Count => map.Count;

    public int GetInt(string key, int d) =>
        map.TryGetValue(key, out var v) && v.Kind == StoredKind.Int ? v.Int : d;

    public float GetFloat(string key, float d) =>
        map.TryGetValue(key, out var v) && v.Kind == StoredKind.Float ? v.Float : d;

    public string GetString(string key, string d) =>
        map.TryGetValue(key, out var v) && v.Kind == StoredKind.String ? v.Text! : d;

    public void Set(string key, StoredValue v) => map[key] = v;

    public void Clear() => map.Clear();

    public IEnumerable<KeyValuePair<string, StoredValue>> Entries => map;
}
