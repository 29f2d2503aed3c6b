namespace Minagiri;

// The attack button: guns fire, bare hands and mounts run their combo, melee weapons swing, and
// throwables are thrown. Worn-out weapons break on the press.
public partial class player
{
    const float ThrowDelay = 0.5f, PumpDelay = 0.5f, ShotgunRest = 1f;
    Action? throwCall, pumpCall, shotgunBackCall;

    bool StickIdle => joystick.Horizontal == 0f && joystick.Vertical == 0f;

    /// <summary>The attack button.</summary>
    public void kick()
    {
        if (Jump) return;
        hit.Stop();
        if (ca.StageNo == TownStage)
        {
            ca.CraftBt.SetActive(false);
            ca.CraftMode = false;
        }
        AdvanceTutorial(TutorialStep.Attack, TutorialStep.Lift);
        AdvanceTutorial(TutorialStep.Leader, TutorialStep.LastBattle);

        bool idle = StickIdle;
        if (Gun)
        {
            if (idle && wepoHp >= 1) PullTrigger();
            if (wepoHp <= 0)
            {
                ca.AKOff();
                pl.Stop();
                ca.Tamagire();
            }
            return;
        }
        if ((wepo is HeldItems.Nothing or HeldItems.JonsonMount or >= HeldItems.BearMount) && idle) UnarmedAttack();
        if (wepo is >= HeldItems.Throwable and <= 99) UseHeldItem();
    }

    void PullTrigger()
    {
        ca.AKOn();
        // The rifle keeps firing from the frame update while the director's GunOn holds.
        if (wepo == HeldItems.AK) return;
        GunEffectOn();
        if (wepo != HeldItems.Shotgun) return;
        AtBt.SetActive(false);
        Invoke(pumpCall ??= shot, PumpDelay);
        Invoke(shotgunBackCall ??= shotRe, ShotgunRest);
    }

    /// <summary>The unarmed (or riding) attack chosen by <see cref="Combo"/>.</summary>
    void UnarmedAttack()
    {
        var triggers = LeaderParameters.ComboTriggers;
        for (int i = 0; i < triggers.Length; i++) ResetOnBody(triggers[i]);
        refresh();
        if (AnimalMode) Danim?.SetBool(LeaderParameters.AtId, true);
        if (Combo is >= 1 and <= 3) TriggerOnBody(triggers[Combo - 1]);
        atlock = true;
    }

    void UseHeldItem()
    {
        if (wepoHp <= 0)
        {
            Release(ReleasePath.WornOutOnAttack);
            return;
        }
        if (wepo == HeldItems.Melee)
        {
            refresh();
            ResetOnBody(LeaderParameters.Wepo);
            TriggerOnBody(LeaderParameters.Wepo);
            ganimlock = true;
        }
        else if (wepo == HeldItems.Throwable)
        {
            refresh();
            ResetOnBody(LeaderParameters.Nage);
            TriggerOnBody(LeaderParameters.Nage);
            ganimlock = true;
            Invoke(throwCall ??= nageru, ThrowDelay);
        }
        ItemInfomartion();
    }

    /// <summary>The attack button let go: single-shot guns and the rifle stop firing.</summary>
    public void GunShootOff()
    {
        if (!StickIdle || wepo is not (HeldItems.AK or HeldItems.HandGun or HeldItems.LargeGun)) return;
        ca.AKOff();
        pl.Stop();
    }

    /// <summary>Delayed after a shotgun shot: the pump.</summary>
    public void shot() => ca.GunKamae();

    /// <summary>Delayed after a shotgun shot: the button is back.</summary>
    public void shotRe() => AtBt.SetActive(true);

    void TriggerOnBody(string trigger)
    {
        anim.SetTrigger(trigger);
        manim.SetTrigger(trigger);
    }

    void ResetOnBody(string trigger)
    {
        anim.ResetTrigger(trigger);
        manim.ResetTrigger(trigger);
    }
}
