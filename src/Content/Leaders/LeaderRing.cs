using System.Numerics;
using Minagiri.Platform;

namespace Minagiri.Content.Leaders;

/// <summary>
/// A ring in the leader's army colour on the floor round her feet, so the player finds her own leader at a
/// glance in a crowd of soldiers dressed like her. It shows only while she is the one being played; on the
/// front menu's carousel there is nothing to find.
/// </summary>
public sealed class LeaderRing : Behaviour
{
    const int Segments = 20;
    const float Radius = 0.55f, Thickness = 0.07f, Lift = 0.03f;

    public camera director = null!;
    GameObject ring = null!;

    public static void Build(Scene scene, GameObject leader, camera director, int team)
    {
        var ring = scene.Build("LeaderRing", leader.transform);
        ring.transform.localPosition = new Vector3(0f, Lift, 0f);
        var paint = new Material(ShaderIds.Unlit, BattleInfoHud.SideColour(team), "LeaderRing");
        float arc = 2f * MathF.PI * Radius / Segments;
        for (int i = 0; i < Segments; i++)
        {
            float a = i * 360f / Segments;
            var piece = scene.Build("segment", ring.transform);
            piece.transform.localRotation = Rotations.Euler(0f, a, 0f);
            piece.transform.localPosition = Vector3.Transform(new Vector3(0f, 0f, Radius), piece.transform.localRotation);
            piece.transform.localScale = new Vector3(arc * 1.05f, 0.02f, Thickness);
            var r = piece.AddComponent<MeshRenderer>();
            r.mesh = MeshKind.Cube;
            r.sharedMaterial = paint;
        }
        ring.SetActive(false);
        var behaviour = leader.AddComponent<LeaderRing>();
        behaviour.director = director;
        behaviour.ring = ring;
    }

    protected override void LateUpdate()
    {
        bool show = director.gamestance != 1 && director.targetObj == gameObject;
        if (ring.activeSelf != show) ring.SetActive(show);
    }
}
