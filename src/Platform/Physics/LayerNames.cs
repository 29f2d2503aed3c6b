namespace Minagiri.Platform;

/// <summary>
/// Names of the 32 collision layers, per engine. Only layer 0 ("Default") is named at start; the content
/// names the layers the game looks up by name (the camera's wall test asks for "field").
/// </summary>
public sealed class LayerNames
{
    public const int Count = 32;

    readonly string[] names = new string[Count];

    public LayerNames()
    {
        Array.Fill(names, "");
        names[0] = "Default";
    }

    public void SetName(int layer, string name)
    {
        if ((uint)layer >= Count) throw new ArgumentOutOfRangeException(nameof(layer), layer, "layers are 0..31");
        names[layer] = name;
    }

    /// <summary>The layer's name, or "" for an unnamed or unknown layer.</summary>
    public string LayerToName(int layer) => (uint)layer < Count ? names[layer] : "";

    /// <summary>The lowest layer with this name, or -1.</summary>
    public int NameToLayer(string name)
    {
        if (name.Length == 0) return -1;
        for (int i = 0; i < Count; i++)
            if (names[i] == name) return i;
        return -1;
    }

    /// <summary>A query mask with a bit for each named layer; names no layer carries add nothing.</summary>
    public int GetMask(params ReadOnlySpan<string> layerNames)
    {
        int mask = 0;
        foreach (var n in layerNames)
        {
            int layer = NameToLayer(n);
            if (layer >= 0) mask |= 1 << layer;
        }
        return mask;
    }
}
