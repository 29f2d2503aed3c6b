using System.Numerics;
using Minagiri.Platform;

namespace Minagiri;

// The leader's frame: the touch countdown, defeat, the stick, gravity, the idle and gun poses, automatic
// fire, the weapon-swing tick and the craft nudges. Every amount is per frame, not per second, so the
// leader's feel follows the frame rate the director sets.
public partial class player
{
    /// <summary>Extra fall per frame on top of the physics gravity, so jumps come down quickly.</summary>
    const float ExtraGravity = 0.7f;
    /// <summary>How far an unarmed attack carries the body each frame.</summary>
    const float AttackCreep = 0.003f;
    /// <summary>Musou steering runs at this share of the walking speed.</summary>
    const float MusouSteering = 0.3f;
    const float CraftNudge = 0.02f;
    /// <summary>A swing costs one durability every this many frames while the clip keeps <see cref="buki"/> set.</summary>
    const int SwingTickFrames = 5;
    /// <summary>Frames a touched item stays on offer after the contact ends.</summary>
    const int TouchFrames = 60;

    protected override void Update()
    {
        if (ca.gamestance == FrontMenuMode || ca.settingswithch) return;
        CountDownTouch();
        if (SiawaseLock) return;
        if (hp < 0) Defeated();

        float h = joystick.Horizontal, v = joystick.Vertical;
        float vy = rb.velocity.Y;
        bool input = h != 0f || v != 0f;
        if (input && !MusouLock && !ganimlock && !SIT && !SiawaseLock) Steer(h, v, vy);

        if (!input && Jump)
        {
            rb.velocity = new Vector3(0f, vy - ExtraGravity, 0f);
            return;
        }
        if (MusouLock)
        {
            if (!input || SiawaseLock) return;
            FollowCamera(h, v);
            rb.velocity = moveForward * (speed * MusouSteering);
            Face(moveForward);
            return;
        }
        OnGround(input);
    }

    void CountDownTouch()
    {
        if (ItemTouchTime <= 0) return;
        ItemTouchTime--;
        if (ItemTouchTime != 0 || ItemGet) return;
        ItemBt.SetActive(false);
        ca.ItemInfo.SetActive(false);
        GetItem = null;
    }

    void Defeated()
    {
        refresh();
        SetBoolOnBody(LeaderParameters.DownId, true);
        if (AnimalMode) Danim?.SetBool(LeaderParameters.DownId, true);
        SiawaseLock = true;
        GameOver();
    }

    void Steer(float h, float v, float vy)
    {
        AdvanceTutorial(TutorialStep.Move, TutorialStep.Attack);

        float walk = new Vector3(h, 0f, v).Length() + (speed - 2f) * 0.02f;
        SetStick(anim, h, v, walk);
        SetStick(manim, h, v, walk);
        atlock = false;

        FollowCamera(h, v);
        float s = speed + AnimalSpeed;
        var m = moveForward;
        if (CRAft)
        {
            rb.velocity = new Vector3(s * m.X, s * m.Y + vy, s * m.Z);
        }
        else
        {
            rb.velocity = new Vector3(s * m.X, s * m.Y + vy - ExtraGravity, s * m.Z);
            Face(m);
        }

        if (!Jump)
        {
            refresh();
            SetBoolOnBody(LeaderParameters.RunId, true);
            if (AnimalMode) Danim?.SetBool(LeaderParameters.WalkId, true);
        }
        if (ca.GunOn)
        {
            ca.AKOff();
            pl.Stop();
        }
    }

    static void SetStick(Animator a, float h, float v, float walk)
    {
        a.SetFloat(LeaderParameters.YId, v);
        a.SetFloat(LeaderParameters.XId, h);
        a.SetFloat(LeaderParameters.WalkSpeedId, walk);
    }

    /// <summary>The stick read in the camera's frame: up on the stick is away from the camera along the ground.</summary>
    void FollowCamera(float h, float v)
    {
        var f = cam.forward;
        f.Y = 0f;
        cameraForward = f.LengthSquared() > 0f ? Vector3.Normalize(f) : Vector3.Zero;
        moveForward = cameraForward * v + cam.right * h;
    }

    void Face(Vector3 direction)
    {
        if (direction.LengthSquared() > 0f) tr.rotation = Rotations.LookRotation(direction);
    }

    void OnGround(bool input)
    {
        if (atlock) tr.position += tr.forward * AttackCreep;
        if (ganimlock || atlock) rb.velocity = Vector3.Zero;
        if (!input && !ganimlock && !atlock && !SIT) Idle();

        if (ca.GunOn && wepo == HeldItems.AK) GunEffectOn();
        SwingTick();
        CraftNudges();
    }

    void Idle()
    {
        // The wind vest keeps its drift; everything else stops dead.
        if (wepo != HeldItems.WindVest) rb.velocity = Vector3.Zero;
        if (wait) return;
        refresh();
        wait = true;
        if (Gun)
        {
            if (wepo is HeldItems.AK or HeldItems.Shotgun or HeldItems.Rocket) SetBoolOnBody(LeaderParameters.GunId, true);
            if (wepo is HeldItems.HandGun or HeldItems.LargeGun) SetBoolOnBody(LeaderParameters.HandGunId, true);
            // A gunner that stops aims where the camera looks.
            dis = tr.position - ca.transform.position;
            dis.Y = 0f;
            if (dis.LengthSquared() > 0f)
            {
                rot = Rotations.LookRotation(dis);
                tr.rotation = rot;
            }
        }
        else
        {
            SetBoolOnBody(LeaderParameters.WaitId, true);
            if (AnimalMode) Danim?.SetBool(LeaderParameters.WaitId, true);
        }
    }

    void SwingTick()
    {
        if (buki && wepo == HeldItems.Melee && bukiint == 0)
        {
            bukiint = 1;
            wepoHp--;
            CopyWearToItem();
            // The swimsuit heals whoever swings it.
            if (GetItem != null && GetItem.name == HeldItems.Swimsuit)
            {
                hp += (int)(maxhp * 0.05f);
                sli();
            }
            ItemInfomartion();
        }
        if (bukiint >= 1 && ++bukiint > SwingTickFrames) bukiint = 0;
    }

    void CraftNudges()
    {
        if (ca.StageNo != TownStage || !CRAft) return;
        switch (CraftMoveMode)
        {
            case CraftDown: tr.position -= new Vector3(0f, CraftNudge, 0f); break;
            case CraftUp: tr.position += new Vector3(0f, CraftNudge, 0f); break;
            case CraftTurnY: GetItem?.transform.Rotate(0f, kk, 0f); break;
            case CraftTurnX: GetItem?.transform.Rotate(kk, 0f, 0f); break;
        }
    }

    /// <summary>A contact ended: a touched item stays on offer for a while.</summary>
    protected override void OnCollisionExit(Collision collision)
    {
        if (!ItemGet) ItemTouchTime = TouchFrames;
    }

    void SetBoolOnBody(int id, bool value)
    {
        anim.SetBool(id, value);
        manim.SetBool(id, value);
    }
}
