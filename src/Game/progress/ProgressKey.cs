namespace Minagiri.Progress;

/// <summary>The store keeps one type per key; reading a key with another type gives the default.</summary>
public enum KeyType
{
    Int,
    Float,
    String,
}

/// <summary>One key of the progress record, the type it is always read and written with, and its group.</summary>
public readonly record struct ProgressKey(string Name, KeyType Type, string Group);
