using System.Numerics;
using Minagiri.Desktop.Characters;
using Raylib_cs;

namespace Minagiri.Desktop.Rendering;

/// <summary>
/// What a far soldier's picture depends on: its side's uniform, boy or girl, what it carries and its
/// side's hair colour (which the player may change). Hair style and skin are left to the nearer levels:
/// a few dozen pixels tall they do not tell soldiers apart, and each look costs a strip of the atlas.
/// </summary>
readonly record struct ImpostorKey(Faction Faction, bool Girl, HeldWeapon Weapon, int HairColor)
{
    public static ImpostorKey Of(in CharacterLook look) => new(look.Faction, look.IsGirl, look.Weapon, Quantize(look.HairColor));

    static int Quantize(Vector3 c) =>
        ((int)(Math.Clamp(c.X, 0f, 1f) * 63f) << 12) | ((int)(Math.Clamp(c.Y, 0f, 1f) * 63f) << 6) | (int)(Math.Clamp(c.Z, 0f, 1f) * 63f);

    public CharacterLook Look() => new()
    {
        Kind = CharacterKind.Soldier,
        Faction = Faction,
        Costume = Costume.Blazer,
        Hair = HairStyle.Own,
        HairColor = new Vector3(HairColor >> 12 & 63, HairColor >> 6 & 63, HairColor & 63) / 63f,
        SkinColor = CharacterLook.WarmSkin,
        IsGirl = Girl,
        Scale = 1f,
        Weapon = Weapon,
    };
}

/// <summary>
/// The far crowd's pictures: for each look met, every frame of <see cref="ImpostorPoses"/> seen from
/// eight directions around it and from a little above, as a battle's camera sees soldiers some way off.
/// Each look gets a strip of cells in two atlases, colour and normal, drawn the first time a soldier of
/// that look needs it (one look a frame, so a battle's first frame does not stall on all of them) and
/// then kept. When the atlas is full a new look is simply never a picture: it stays a low-poly body.
/// </summary>
sealed class ImpostorAtlas : IDisposable
{
    public const int CellWidth = 32, CellHeight = 56;
    const int Width = 2048, Height = 4096, StripColumns = 16;
    const float PixelsPerMetre = 25.6f;
    /// <summary>How far above a cell's bottom the feet stand, leaving room for a foot swung back.</summary>
    public const float FeetLift = 0.15f;
    /// <summary>How far above the horizon the pictures are seen from.</summary>
    const float Elevation = 15f * MathF.PI / 180f;

    const int MinFilter = 0x2801, LinearNearestLevel = 0x2701;   // GL_TEXTURE_MIN_FILTER, GL_LINEAR_MIPMAP_NEAREST

    public static readonly Vector2 CellMetres = new(CellWidth / PixelsPerMetre, CellHeight / PixelsPerMetre);
    const float Margin = 1f / PixelsPerMetre;
    static readonly int CellsPerLook = ImpostorPoses.Frames * ImpostorPoses.Directions;
    static readonly int StripRows = (ImpostorPoses.Frames * ImpostorPoses.Directions + StripColumns - 1) / StripColumns;
    static readonly int StripsAcross = Width / (StripColumns * CellWidth);
    static readonly int StripsDown = Height / (StripRows * CellHeight);

    readonly RenderTexture2D colours, normals;
    readonly Dictionary<ImpostorKey, int> slots = new();
    readonly Vector4[] boxes = new Vector4[StripsAcross * StripsDown * CellsPerLook];
    readonly PartBuffer parts = new(4096);
    readonly InstanceBatch[] byShape = Enumerable.Range(0, (int)ShapeKind.Count).Select(_ => new InstanceBatch()).ToArray();
    readonly Shapes shapes;
    readonly ImpostorShader shader;

    public ImpostorAtlas(Shapes shapes)
    {
        this.shapes = shapes;
        colours = Raylib.LoadRenderTexture(Width, Height);
        normals = Raylib.LoadRenderTexture(Width, Height);
        shader = new ImpostorShader(colours.Texture, normals.Texture);
    }

    public ImpostorShader Shader => shader;

    /// <summary>How many looks have their pictures.</summary>
    public int LookCount => slots.Count;

    /// <summary>
    /// Where the picture of <paramref name="key"/> at one frame and direction lies: <paramref name="cell"/>
    /// holds the feet's place in the atlas and the atlas units per metre, <paramref name="box"/> what the
    /// picture covers in metres from the feet (left, right, bottom, top), so a quad spends no pixels on
    /// the cell's empty corners. Draws the look's pictures first if it has none and
    /// <paramref name="mayDraw"/>; false when it has none.
    /// </summary>
    public bool TryGetCell(ImpostorKey key, int frame, int direction, bool mayDraw, out Vector4 cell, out Vector4 box)
    {
        if (!slots.TryGetValue(key, out int slot))
        {
            if (!mayDraw || slots.Count >= StripsAcross * StripsDown)
            {
                cell = box = default;
                return false;
            }
            slot = slots.Count;
            Draw(key.Look(), slot);
            slots.Add(key, slot);
        }
        int index = frame * ImpostorPoses.Directions + direction;
        var feet = Feet(slot, index) * PixelsPerMetre / new Vector2(Width, Height);
        cell = new Vector4(feet.X, feet.Y, PixelsPerMetre / Width, PixelsPerMetre / Height);
        box = boxes[slot * CellsPerLook + index];
        return true;
    }

    /// <summary>Where a cell's feet stand in the atlas, in metres.</summary>
    static Vector2 Feet(int slot, int cell) =>
        (new Vector2(slot % StripsAcross * StripColumns, slot / StripsAcross * StripRows)
         + new Vector2(cell % StripColumns + 0.5f, cell / StripColumns)) * CellMetres + new Vector2(0f, FeetLift);

    void Draw(in CharacterLook look, int slot)
    {
        parts.Clear();
        var half = CellMetres * 0.5f;
        for (int frame = 0; frame < ImpostorPoses.Frames; frame++)
        {
            var (clip, time) = ImpostorPoses.Picture(frame);
            for (int d = 0; d < ImpostorPoses.Directions; d++)
            {
                int cell = frame * ImpostorPoses.Directions + d;
                var feet = Feet(slot, cell);
                // Turned so the picture's camera (looking down +z) sees it from direction d, then tipped towards it.
                var root = Matrix4x4.CreateRotationY(MathF.PI - d * MathF.Tau / ImpostorPoses.Directions)
                         * Matrix4x4.CreateRotationX(-Elevation)
                         * Matrix4x4.CreateTranslation(feet.X, feet.Y, 0f);
                int first = parts.Count;
                CharacterRig.Build(look, clip, time, root, parts);
                parts.GetBounds(first, out var min, out var max);
                // A pixel's margin for the filtering, and never past the cell.
                boxes[slot * CellsPerLook + cell] = new Vector4(
                    MathF.Max(min.X - feet.X - Margin, -half.X), MathF.Min(max.X - feet.X + Margin, half.X),
                    MathF.Max(min.Y - feet.Y - Margin, -FeetLift), MathF.Min(max.Y - feet.Y + Margin, CellMetres.Y - FeetLift));
            }
        }
        foreach (var b in byShape) b.Clear();
        foreach (ref readonly var p in parts.Parts) byShape[(int)p.Shape].Add(p.World, p.Color);

        var pixels = new Vector2(slot % StripsAcross * StripColumns * CellWidth, slot / StripsAcross * StripRows * CellHeight);
        Pass(colours, normals: false, pixels, new Raylib_cs.Color(0, 0, 0, 0));
        Pass(normals, normals: true, pixels, new Raylib_cs.Color(128, 128, 255, 0));
    }

    /// <summary>
    /// Draws one look's strip into one atlas. The pictures are drawn in the middle of someone else's frame,
    /// which may itself be going to a texture (a test's, the screenshot's), so everything raylib was drawing
    /// to, and with, is put back afterwards rather than left to BeginTextureMode's pair, which ends on the screen.
    /// </summary>
    void Pass(RenderTexture2D target, bool normals, Vector2 pixels, Raylib_cs.Color clear)
    {
        Rlgl.DrawRenderBatchActive();
        uint wasDrawingTo = Rlgl.GetActiveFramebuffer();
        int wasWidth = Rlgl.GetFramebufferWidth(), wasHeight = Rlgl.GetFramebufferHeight();
        var wasProjection = Rlgl.GetMatrixProjection();
        var wasModelView = Rlgl.GetMatrixModelview();

        Rlgl.EnableFramebuffer(target.Id);
        Rlgl.Viewport(0, 0, Width, Height);
        Rlgl.EnableScissorTest();
        Rlgl.Scissor((int)pixels.X, (int)pixels.Y, StripColumns * CellWidth, StripRows * CellHeight);
        Raylib.ClearBackground(clear);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.SetMatrixProjection(Raymath.MatrixOrtho(0, Width / PixelsPerMetre, 0, Height / PixelsPerMetre, 1, 100));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        // The picture's camera stands at z = −50 looking down +z; eye space looks down −z, so z flips (and
        // with it the faces' winding, as in the scene's own view).
        var view = Matrix4x4.CreateTranslation(0f, 0f, 50f) * Matrix4x4.CreateScale(1f, 1f, -1f);
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view));
        Rlgl.EnableDepthTest();
        Rlgl.SetCullFace(0);
        for (int shape = 0; shape < byShape.Length; shape++)
        {
            var b = byShape[shape];
            if (b.Count == 0) continue;
            var mesh = Looks.ToMesh((ShapeKind)shape);
            Raylib.DrawMeshInstanced(shapes.Get(mesh, Detail.Coarse), shader.Bake(normals, mesh == Platform.MeshKind.Capsule), b.Items, b.Count);
        }
        Rlgl.SetCullFace(1);
        Rlgl.DisableDepthTest();
        Rlgl.DisableScissorTest();

        if (wasDrawingTo != 0) Rlgl.EnableFramebuffer(wasDrawingTo);
        else Rlgl.DisableFramebuffer();
        Rlgl.Viewport(0, 0, wasWidth, wasHeight);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.SetMatrixProjection(wasProjection);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.SetMatrixModelView(wasModelView);

        var texture = target.Texture;
        Raylib.GenTextureMipmaps(ref texture);
        // Smooth within a level but the nearest level only: blending two levels doubled the far crowd's cost.
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Rlgl.TextureParameters(texture.Id, MinFilter, LinearNearestLevel);
    }

    public void Dispose()
    {
        shader.Dispose();
        Raylib.UnloadRenderTexture(colours);
        Raylib.UnloadRenderTexture(normals);
    }
}
