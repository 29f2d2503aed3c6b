using System.Numerics;

namespace Minagiri.Desktop.Characters;

/// <summary>
/// Points a build reports so the renderer can attach things to a character: <see cref="Hand"/> is the
/// right hand's grip frame (a humanoid's held item, +z along it) or an animal's mouth; <see cref="Hold"/>
/// is where a carried object sits (between the hands, or on an animal's back); <see cref="Top"/> is just
/// above the head, for hit-point bars and name plates.
/// </summary>
public struct CharacterAnchors
{
    public Matrix4x4 Hand;
    public Vector3 Hold;
    public Vector3 Top;
}
