using System.Numerics;
using Minagiri.Content.Town.Data;

namespace Minagiri.Content.Town;

sealed partial class TownExpander
{
    const float StepRise = 0.18f;
    const float SlopeThickness = 0.1f;

    /// <summary>A footprint seen along its climbing direction: u runs from the low end to the high end, v across.</summary>
    readonly record struct Run(float X0, float X1, float Z0, float Z1, char Axis, int Sign)
    {
        public float Length => Axis == 'x' ? X1 - X0 : Z1 - Z0;
        public float Width => Axis == 'x' ? Z1 - Z0 : X1 - X0;
        public float Yaw => (Axis, Sign) switch { ('z', 1) => 0f, ('x', 1) => 90f, ('z', _) => 180f, _ => 270f };

        /// <summary>The point u along the climb (0 at the low end) on the footprint's centre line.</summary>
        public Vector2 At(float u)
        {
            float cx = (X0 + X1) * 0.5f, cz = (Z0 + Z1) * 0.5f;
            if (Axis == 'x') return new Vector2(Sign > 0 ? X0 + u : X1 - u, cz);
            return new Vector2(cx, Sign > 0 ? Z0 + u : Z1 - u);
        }

        /// <summary>The rectangle covering u0..u1 along the climb, full width.</summary>
        public (float X0, float X1, float Z0, float Z1) Slice(float u0, float u1)
        {
            if (Axis == 'x') return Sign > 0 ? (X0 + u0, X0 + u1, Z0, Z1) : (X1 - u1, X1 - u0, Z0, Z1);
            return Sign > 0 ? (X0, X1, Z0 + u0, Z0 + u1) : (X0, X1, Z1 - u1, Z1 - u0);
        }
    }

    Run MakeRun(float[] x, float[] z, string up, Located at)
    {
        var (x0, x1) = Range(x, "x", at);
        var (z0, z1) = Range(z, "z", at);
        return up switch
        {
            "+x" => new Run(x0, x1, z0, z1, 'x', 1),
            "-x" => new Run(x0, x1, z0, z1, 'x', -1),
            "+z" => new Run(x0, x1, z0, z1, 'z', 1),
            "-z" => new Run(x0, x1, z0, z1, 'z', -1),
            _ => throw Error(at, $"up is +x, -x, +z or -z, not '{up}'"),
        };
    }

    void ExpandRamp(RampData r, int node, Frame frame)
    {
        var run = MakeRun(r.X, r.Z, r.Up, r);
        if (r.Y.Length != 2) throw Error(r, "y needs two numbers [low, high]");
        if (r.Thick <= 0) throw Error(r, "thick must be positive");
        var style = Style(r, r.Kind, r.Color, null, r.Walk, null);
        EmitSlope(r.Name ?? "ramp", node, frame, style, run, -0f, run.Length, r.Y[0], r.Y[1], r.Thick);
    }

    /// <summary>A tilted slab whose top runs from (u0, low) to (u1, high) along the run.</summary>
    void EmitSlope(string name, int node, Frame frame, PartStyle style, Run run, float u0, float u1, float low, float high, float thick)
    {
        float length = u1 - u0, rise = high - low;
        float pitch = MathF.Atan2(rise, length);
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, run.Yaw * (MathF.PI / 180f))
                 * Quaternion.CreateFromAxisAngle(Vector3.UnitX, -pitch);
        var mid = run.At((u0 + u1) * 0.5f);
        var topCentre = new Vector3(mid.X, (low + high) * 0.5f, mid.Y);
        var normal = Vector3.Transform(Vector3.UnitY, turn);
        var size = new Vector3(run.Width, thick, MathF.Sqrt(length * length + rise * rise));
        Emit(name, node, frame, style, topCentre - normal * (thick * 0.5f), size, turn);
    }

    /// <summary>
    /// Steps solid down to the base, and over them an unseen slope through every step's front edge, so a
    /// body climbs smoothly and the navigation mesh sees one surface. The slope starts one tread before
    /// the first step, on the lower floor, and reaches the upper floor's height at the last step, whose
    /// tread is the one step walked on: it joins the slope to the floor beyond.
    /// </summary>
    void ExpandStairs(StairsData s, int node, Frame frame)
    {
        var run = MakeRun(s.X, s.Z, s.Up, s);
        if (s.Y.Length != 2 || s.Y[1] <= s.Y[0]) throw Error(s, "y needs [low, high] with high above low");
        float low = s.Y[0], high = s.Y[1], rise = high - low;
        int steps = s.Steps ?? Math.Max(1, (int)MathF.Ceiling(rise / StepRise - 1e-3f));
        if (steps < 1) throw Error(s, "a flight has at least one step");
        float tread = run.Length / steps, riser = rise / steps, bottom = s.Base ?? low;
        if (bottom > low) throw Error(s, "base lies above the foot of the flight");
        var stepStyle = PartStyle.Step(ColorOr(s.Color, new Vector4(0.7f, 0.7f, 0.7f, 1f), s));
        string name = s.Name ?? "stairs";
        for (int i = 0; i < steps; i++)
        {
            var (x0, x1, z0, z1) = run.Slice(i * tread, (i + 1) * tread);
            var style = i == steps - 1 ? stepStyle with { Walkable = s.Walk } : stepStyle;
            EmitRange(name, node, frame, style, x0, x1, bottom, low + (i + 1) * riser, z0, z1);
        }
        EmitSlope(name, node, frame, PartStyle.StairSlope(s.Walk), run, -tread, (steps - 1) * tread, low, high, SlopeThickness);
    }
}
