using Minagiri.Platform;

namespace Minagiri;

/// <summary>
/// How a leader on the menu's carousel is drawn: its side, the costume it wears, its hairstyle and hair
/// colour, standing at rest.
/// </summary>
internal sealed class CarouselLook : Behaviour, ICharacterPoseSource
{
    const float RestSeconds = 2.4f;

    public player? leader;
    float time;

    public CharacterAppearance Appearance => new()
    {
        role = CharacterRole.Leader,
        team = leader?.team ?? 0,
        number = WornCostume(),
        hairNo = leader?.NowHairNo ?? 0,
        hairColor = leader?.hair?.color ?? Color.white,
    };

    public CharacterPose Pose => CharacterPose.Idle;

    public float PoseTime => time;

    protected override void Update() => time = (time + Time.deltaTime / RestSeconds) % 1f;

    int WornCostume()
    {
        if (leader == null) return 1;
        if (leader.Cloth2 is { activeSelf: true }) return 2;
        if (leader.Cloth3 is { activeSelf: true }) return 3;
        if (leader.Cloth4 is { activeSelf: true }) return 4;
        if (leader.Cloth5 is { activeSelf: true }) return 5;
        return 1;
    }
}
