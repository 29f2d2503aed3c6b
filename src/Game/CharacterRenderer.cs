using Minagiri.Platform;

namespace Minagiri;

/// <summary>
/// A posed character: the window asks <see cref="poseSource"/> for the look, the pose and the time
/// through it, and builds the figure from those each frame. Without a source it stands idle in the
/// look of a plain soldier of <see cref="CharacterAppearance.team"/> 0.
/// </summary>
public sealed class CharacterRenderer : MeshRenderer
{
    public CharacterRenderer()
    {
        mesh = MeshKind.Character;
        castsBlobShadow = true;
    }

    public ICharacterPoseSource? poseSource;
}
