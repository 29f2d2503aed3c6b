using System.Numerics;

namespace Minagiri.Desktop.Characters;

/// <summary>
/// Poses a character from its look, its pose and the pose's normalised time, and appends its parts to
/// the frame's buffer. The root matrix places the character: its feet stand on the root's y = 0, it faces
/// the root's +z and +x is its right; units are metres (a humanoid is about 1.6 m tall at scale 1).
/// Nothing is allocated: joint matrices and colours live on the stack.
/// </summary>
public static class CharacterRig
{
    public static CharacterAnchors Build(in CharacterLook look, CharacterPose pose, float normalizedTime, Matrix4x4 root, PartBuffer output)
    {
        // An animator that has not started yet may report a non-number; show the first frame.
        float time = float.IsFinite(normalizedTime) ? normalizedTime : 0f;
        return IsHumanoid(look.Kind)
            ? HumanoidRig.Build(look, pose, time, root, output)
            : AnimalRig.Build(look, pose, time, root, output);
    }

    /// <summary>
    /// The same character in a dozen pieces, for the crowd farther off. Animals keep their full build:
    /// there are few of them and they are mostly one big body already.
    /// </summary>
    public static void BuildLow(in CharacterLook look, CharacterPose pose, float normalizedTime, Matrix4x4 root, PartBuffer output)
    {
        float time = float.IsFinite(normalizedTime) ? normalizedTime : 0f;
        if (IsHumanoid(look.Kind)) HumanoidRig.BuildLow(look, pose, time, root, output);
        else AnimalRig.Build(look, pose, time, root, output);
    }

    public static bool IsHumanoid(CharacterKind kind) =>
        kind is CharacterKind.Leader or CharacterKind.Soldier or CharacterKind.JonsonFigure or CharacterKind.Ghost;

    /// <summary>Whether the pose's normalised time wraps (a cycle) rather than holding at 1.</summary>
    public static bool Loops(CharacterPose pose) => HumanClips.For(pose).Loops;
}
