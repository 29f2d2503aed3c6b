using System.Numerics;

namespace Minagiri.Content.Town;

/// <summary>How a box looks and takes part in the world; every kind of the content files has defaults.</summary>
readonly record struct PartStyle(PartKind Kind, Vector4 Color, int Layer, bool Walkable, PartBody Body, bool Visible)
{
    static readonly Dictionary<string, PartStyle> kinds = new(StringComparer.Ordinal)
    {
        ["floor"] = new(PartKind.Floor, Grey(0.62f), Layers.Field, true, PartBody.Solid, true),
        ["wall"] = new(PartKind.Wall, Grey(0.85f), Layers.Field, false, PartBody.Solid, true),
        ["ceiling"] = new(PartKind.Ceiling, Grey(0.92f), Layers.Field, false, PartBody.Solid, true),
        ["ramp"] = new(PartKind.Ramp, Grey(0.62f), Layers.Field, true, PartBody.Solid, true),
        ["prop"] = new(PartKind.Prop, Grey(0.5f), Layers.Props, false, PartBody.Solid, true),
        ["decal"] = new(PartKind.Decal, Grey(1f), Layers.Field, false, PartBody.None, true),
        // Paint that lights up at night: windows, lanterns.
        ["lamp"] = new(PartKind.Lamp, new Vector4(1f, 0.85f, 0.5f, 1f), Layers.Field, false, PartBody.None, true),
        ["glass"] = new(PartKind.Glass, new Vector4(0.62f, 0.80f, 0.88f, 0.45f), Layers.Field, false, PartBody.Solid, true),
        ["volume"] = new(PartKind.Volume, new Vector4(1f, 1f, 1f, 0.2f), Layers.Item, false, PartBody.Trigger, false),
    };

    public static bool TryKind(string kind, out PartStyle style) => kinds.TryGetValue(kind, out style);

    public static IEnumerable<string> KindNames => kinds.Keys;

    public static PartStyle Step(Vector4 color) => new(PartKind.Step, color, Layers.Field, false, PartBody.Solid, true);

    /// <summary>The smooth surface laid over a flight's nosings, which bodies and the navigation mesh walk on.</summary>
    public static PartStyle StairSlope(bool walk) => new(PartKind.Ramp, Grey(0.6f), Layers.Field, walk, PartBody.Solid, false);

    static Vector4 Grey(float v) => new(v, v, v, 1f);
}
