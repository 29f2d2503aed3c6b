using System.Numerics;
using Minagiri.Platform;

namespace Minagiri;

// The desktop's camera, beside the finger's: holding the right mouse button (or pushing the pad's right
// stick) turns the camera freely round the leader, sideways and up and down within a comfortable pitch;
// with no drag, while she runs, the camera eases round behind her so forward stays where she is heading.
// It only turns the camera; the rig's follow, distance and wall pull-in then place it as ever.
public partial class camera
{
    /// <summary>The store key of the easing behind the leader: 1 (or never written) on, 0 off.</summary>
    public const string CameraFollowKey = "CamFollow";

    const float MouseDegreesPerPixel = 0.25f;
    /// <summary>Pitch of the free look in degrees: a little below the leader's head up to well above her.</summary>
    const float LowestPitch = -10f, HighestPitch = 70f;
    /// <summary>How quickly the camera swings behind a running leader, per second of the gap.</summary>
    const float FollowRate = 1.6f;
    /// <summary>How much of her run must point away from the camera (the cosine, about 50 degrees) before it turns after her.</summary>
    const float MostlyAhead = 0.64f;
    /// <summary>Metres per frame above which the leader counts as running.</summary>
    const float RunningStep = 0.03f;

    /// <summary>Easing behind the running leader as the store has it: −1 until first read, then 0 or 1.</summary>
    int cameraFollow = -1;

    /// <summary>Whether the camera eases behind the running leader (the settings page's switch).</summary>
    public bool CameraFollow
    {
        get
        {
            if (cameraFollow < 0) cameraFollow = Store.GetInt(CameraFollowKey, 1) != 0 ? 1 : 0;
            return cameraFollow == 1;
        }
    }

    /// <summary>Handler of the settings page's camera-follow switch.</summary>
    public void CameraFollowBtPush()
    {
        cameraFollow = CameraFollow ? 0 : 1;
        Store.SetInt(CameraFollowKey, cameraFollow);
    }

    /// <summary>Turns the camera by the mouse's look, or eases it behind the running leader; runs before the rig places it.</summary>
    public void DesktopLook()
    {
        if (targetObj == null || HouseOn || CraftMode) return;
        var cam = tran ??= transform;
        var input = Engine.Input;
        var f = cam.forward;
        float yaw = MathF.Atan2(f.X, f.Z) * Rotations.Rad2Deg;
        float pitch = -MathF.Asin(Math.Clamp(f.Y, -1f, 1f)) * Rotations.Rad2Deg;

        if (input.lookHeld)
        {
            if (input.lookDelta != Vector2.Zero) LookLessonLearnt();
            yaw += input.lookDelta.X * MouseDegreesPerPixel;
            pitch = Math.Clamp(pitch - input.lookDelta.Y * MouseDegreesPerPixel, LowestPitch, HighestPitch);
            cam.rotation = Rotations.Euler(pitch, yaw, 0f);
            return;
        }

        // A finger turning the camera has it to itself.
        if (!CameraFollow || rotX != 0f || rotY != 0f || tr == null) return;
        var step = tr.position - targetPos;
        step.Y = 0f;
        if (step.Length() < RunningStep) return;
        var heading = Vector3.Normalize(step);
        // Only running mostly away from the camera swings it round. Across it she strafes and towards it
        // she backs off: steering is read in the camera's frame, so turning after her there would only
        // send her round in a circle.
        float ahead = Vector3.Dot(heading, Vector3.Normalize(new Vector3(f.X, 0f, f.Z)));
        float weight = Math.Clamp((ahead - MostlyAhead) / (1f - MostlyAhead), 0f, 1f);
        if (weight <= 0f) return;
        float wanted = MathF.Atan2(heading.X, heading.Z) * Rotations.Rad2Deg;
        float share = 1f - MathF.Exp(-FollowRate * weight * Time.deltaTime);
        yaw += Rotations.DeltaAngle(yaw, wanted) * share;
        cam.rotation = Rotations.Euler(pitch, yaw, 0f);
    }
}
