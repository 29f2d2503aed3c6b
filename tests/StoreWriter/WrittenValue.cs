using System.Globalization;
using System.Text;
using Minagiri.Platform;

namespace Minagiri.StoreWriter;

/// <summary>
/// One write as the child announces it: the key, its type and the exact value (a float by its bits, a
/// string in base64 so any text survives the line protocol).
/// </summary>
public readonly record struct WrittenValue(string Key, char Type, string Value)
{
    public static WrittenValue Of(string key, int value) => new(key, 'i', value.ToString(CultureInfo.InvariantCulture));
    public static WrittenValue Of(string key, float value) => new(key, 'f', BitConverter.SingleToInt32Bits(value).ToString("x8", CultureInfo.InvariantCulture));
    public static WrittenValue Of(string key, string value) => new(key, 's', Convert.ToBase64String(Encoding.UTF8.GetBytes(value)));

    public override string ToString() => $"{Type} {Key} {Value}";

    public static WrittenValue Parse(string type, string key, string value) =>
        type is "i" or "f" or "s" ? new WrittenValue(key, type[0], value) : throw new FormatException($"unknown value type '{type}'");

    /// <summary>True when <paramref name="store"/> holds exactly this value under the key, with its type.</summary>
    public bool IsIn(IKeyValueStore store)
    {
        switch (Type)
        {
            case 'i':
                int i = int.Parse(Value, CultureInfo.InvariantCulture);
                return store.GetInt(Key, i ^ 1) == i;    // the default can never pass for the value
            case 'f':
                int bits = int.Parse(Value, NumberStyles.HexNumber, CultureInfo.InvariantCulture);
                return BitConverter.SingleToInt32Bits(store.GetFloat(Key, float.NaN)) == bits;
            default:
                var s = Encoding.UTF8.GetString(Convert.FromBase64String(Value));
                return store.GetString(Key, s + "\0absent") == s;
        }
    }
}
