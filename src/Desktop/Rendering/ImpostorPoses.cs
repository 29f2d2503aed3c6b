using Minagiri.Desktop.Characters;

namespace Minagiri.Desktop.Rendering;

/// <summary>
/// Which poses the far crowd's pictures show, and in how many frames: what a battle's soldiers do most
/// (stand, walk, run, swing, aim, flinch, lie knocked out). The swings share one row, as do aiming and
/// firing: a few dozen pixels tall they read the same. A pose without a row is never drawn as a picture.
/// </summary>
static class ImpostorPoses
{
    readonly record struct Row(CharacterPose Clip, int Frames, int First);

    public const int Directions = 8;

    static readonly Row[] ByPose = new Row[(int)CharacterPose.Carry + 1];

    /// <summary>Frames of all rows together: every look's pictures are this many frames in each direction.</summary>
    public static readonly int Frames;

    static ImpostorPoses()
    {
        int next = 0;
        Row Add(CharacterPose clip, int frames)
        {
            var row = new Row(clip, frames, next);
            next += frames;
            return row;
        }
        var idle = Add(CharacterPose.Idle, 1);
        var walk = Add(CharacterPose.Walk, 3);
        var run = Add(CharacterPose.Run, 3);
        var swing = Add(CharacterPose.Attack1, 2);
        var aim = Add(CharacterPose.GunAim, 1);
        var flinch = Add(CharacterPose.Flinch, 1);
        var down = Add(CharacterPose.Down, 1);
        Frames = next;

        ByPose[(int)CharacterPose.Idle] = idle;
        ByPose[(int)CharacterPose.Walk] = walk;
        ByPose[(int)CharacterPose.Run] = run;
        foreach (var p in new[] { CharacterPose.Attack1, CharacterPose.Attack2, CharacterPose.Attack3, CharacterPose.WeaponSwing, CharacterPose.Throw })
            ByPose[(int)p] = swing;
        ByPose[(int)CharacterPose.GunAim] = aim;
        ByPose[(int)CharacterPose.GunFire] = aim;
        ByPose[(int)CharacterPose.Flinch] = flinch;
        ByPose[(int)CharacterPose.Down] = down;
    }

    /// <summary>The frame of all rows that shows <paramref name="pose"/> at <paramref name="time"/>, or −1 when none does.</summary>
    public static int FrameOf(CharacterPose pose, float time)
    {
        if ((uint)pose >= (uint)ByPose.Length) return -1;
        var row = ByPose[(int)pose];
        if (row.Frames == 0) return -1;
        float t = float.IsFinite(time) ? time : 0f;
        t = CharacterRig.Loops(row.Clip) ? t - MathF.Floor(t) : Math.Clamp(t, 0f, 0.9999f);
        return row.First + Math.Min((int)(t * row.Frames), row.Frames - 1);
    }

    /// <summary>The clip and time a frame of all rows is pictured from: the middle of its share of the clip.</summary>
    public static (CharacterPose Clip, float Time) Picture(int frame)
    {
        foreach (var row in ByPose)
            if (row.Frames > 0 && frame >= row.First && frame < row.First + row.Frames)
                return (row.Clip, (frame - row.First + 0.5f) / row.Frames);
        throw new ArgumentOutOfRangeException(nameof(frame));
    }
}
