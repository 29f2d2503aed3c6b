using System.Numerics;
using Raylib_cs;
using Camera = Minagiri.Platform.Camera;

namespace Minagiri.Desktop.Rendering;

/// <summary>
/// One frame's view through a game camera. The game's world is left-handed (x right, y up, z forward)
/// while OpenGL's eye space is right-handed and looks down −z, so the view matrix flips z as it enters
/// eye space. That keeps the picture the right way round (+x on the right of the screen) but mirrors
/// every triangle's winding: faces raylib would call front faces (counter-clockwise) arrive
/// clockwise, so while the 3D pass runs the front faces are the ones culled.
/// </summary>
readonly struct SceneView
{
    const int CullFront = 0, CullBack = 1;

    public readonly Vector3 Eye;
    public readonly Vector3 Forward, Right, Up;
    public readonly float FieldOfView, Near, Far, Aspect;
    public readonly int Width, Height;
    /// <summary>The camera sees the scene's fog.</summary>
    public readonly bool Fog;

    public SceneView(Camera camera, int width, int height)
    {
        var t = camera.transform;
        var rot = t.rotation;
        Eye = t.position;
        Forward = Vector3.Transform(Vector3.UnitZ, rot);
        Right = Vector3.Transform(Vector3.UnitX, rot);
        Up = Vector3.Transform(Vector3.UnitY, rot);
        FieldOfView = camera.fieldOfView;
        Near = MathF.Max(camera.nearClipPlane, 0.01f);
        Far = MathF.Max(camera.farClipPlane, Near + 0.1f);
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        Aspect = Width / (float)Height;
        Fog = camera.fog;
    }

    /// <summary>World to eye space in System.Numerics (row-vector) form: into the camera's frame, then z flipped.</summary>
    public Matrix4x4 ViewMatrix
    {
        get
        {
            var toCamera = new Matrix4x4(
                Right.X, Up.X, -Forward.X, 0f,
                Right.Y, Up.Y, -Forward.Y, 0f,
                Right.Z, Up.Z, -Forward.Z, 0f,
                0f, 0f, 0f, 1f);
            return Matrix4x4.CreateTranslation(-Eye) * toCamera;
        }
    }

    public Vector3 ToEye(Vector3 world) => Vector3.Transform(world, ViewMatrix);

    /// <summary>Where a world point lands in pixels from the top-left, and its distance ahead (negative behind).</summary>
    public Vector3 ToScreen(Vector3 world)
    {
        var local = world - Eye;
        float ahead = Vector3.Dot(local, Forward);
        float tanHalf = MathF.Tan(FieldOfView * 0.5f * MathF.PI / 180f);
        float z = MathF.Abs(ahead) < 1e-5f ? 1e-5f : ahead;
        float ndcX = Vector3.Dot(local, Right) / (z * tanHalf * Aspect);
        float ndcY = Vector3.Dot(local, Up) / (z * tanHalf);
        return new Vector3((ndcX + 1f) * 0.5f * Width, (1f - ndcY) * 0.5f * Height, ahead);
    }

    /// <summary>Pixels per metre at <paramref name="distance"/> metres ahead.</summary>
    public float PixelsPerMetre(float distance) =>
        Height / (2f * MathF.Max(distance, 1e-3f) * MathF.Tan(FieldOfView * 0.5f * MathF.PI / 180f));

    public void Begin()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.SetMatrixProjection(Raymath.MatrixPerspective(FieldOfView * MathF.PI / 180f, Aspect, Near, Far));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        // raylib's matrices are the transpose of System.Numerics' (column vectors).
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(ViewMatrix));
        Rlgl.EnableDepthTest();
        Rlgl.SetCullFace(CullFront);
    }

    public static void End()
    {
        Raylib.EndMode3D();
        Rlgl.SetCullFace(CullBack);
        Rlgl.EnableBackfaceCulling();
    }
}
