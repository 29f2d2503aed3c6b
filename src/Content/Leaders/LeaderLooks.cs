using Minagiri.Platform;

namespace Minagiri.Content.Leaders;

/// <summary>How the window draws one costume of a leader: that costume, the hairstyle shown, the held item, posed by the body animator.</summary>
public sealed class CostumeLook(player leader, int costume) : ICharacterPoseSource
{
    public CharacterAppearance Appearance => new()
    {
        role = CharacterRole.Leader,
        team = leader.team,
        number = costume,
        hairNo = ShownHair(),
        hairColor = leader.hair.color,
        heldItem = leader.ItemGet ? leader.GetItem?.name : null,
    };

    public CharacterPose Pose => Carrying(PoseOf(leader.manim, LeaderController.Poses));

    public float PoseTime => leader.manim.pose.ClipTime;

    /// <summary>Standing or running with a desk or a chair lifted, she holds it up in both hands.</summary>
    CharacterPose Carrying(CharacterPose pose) =>
        leader.ItemGet && leader.wepo == HeldItems.Throwable && pose is CharacterPose.Idle or CharacterPose.Run or CharacterPose.Walk
            ? CharacterPose.Carry
            : pose;

    int ShownHair()
    {
        var shown = leader.NowHairNo switch
        {
            1 => leader.Hair1,
            2 => leader.Hair2,
            3 => leader.Hair3,
            4 => leader.Hair4,
            5 => leader.Hair5,
            _ => null,
        };
        return shown is { activeSelf: true } ? leader.NowHairNo : 0;
    }

    /// <summary>The drawn pose of an animator's current state, from a table by state index.</summary>
    public static CharacterPose PoseOf(Animator animator, CharacterPose[] poses) =>
        animator.pose.State is { } state && state.Index < poses.Length ? poses[state.Index] : CharacterPose.Idle;
}

/// <summary>How the window draws a ridden mount: the animal, car or jonson of the rider's side, posed by its own animator.</summary>
public sealed class MountLook(player rider, Animator animator, CharacterRole role, int number) : ICharacterPoseSource
{
    public CharacterAppearance Appearance => new() { role = role, team = rider.team, number = number, hairColor = Color.white };

    public CharacterPose Pose => CostumeLook.PoseOf(animator, MountController.Poses);

    public float PoseTime => animator.pose.ClipTime;
}
