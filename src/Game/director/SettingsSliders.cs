using Minagiri.Platform;
using Minagiri.Progress;

namespace Minagiri;

// The settings page's sliders. Each handler applies its setting and stores it at once; start-up sets
// every slider from the store, which runs these handlers as if the player had moved them.
public partial class camera
{
    /// <summary>The mixer's exposed levels, in decibels.</summary>
    const string MusicLevel = "BGM", EffectsLevel = "SE";

    /// <summary>Puts the stored music and effects levels on the mixer: at start-up, before anything sounds, and after a muting advert box.</summary>
    void RestoreSoundLevels()
    {
        Mixer.SetFloat(MusicLevel, Store.GetFloat(Settings.bgm, 0f));
        Mixer.SetFloat(EffectsLevel, Store.GetFloat(Settings.se, 0f));
    }

    /// <summary>Handler of <see cref="bgms"/>: the music level.</summary>
    public void SetBGM(float volume)
    {
        Mixer.SetFloat(MusicLevel, volume);
        Store.SetFloat(Settings.bgm, volume);
    }

    /// <summary>Handler of <see cref="seSli"/>: the effects level.</summary>
    public void SetSE(float volume)
    {
        Mixer.SetFloat(EffectsLevel, volume);
        Store.SetFloat(Settings.se, volume);
    }

    /// <summary>Handler of <see cref="FPSSli"/>: the frame rate, in whole frames per second.</summary>
    public void QualitySlider(float value)
    {
        FPS = (int)value;
        SetSlider(FPSSli, FPS);
        Store.SetInt(Settings.FPS, FPS);
        Engine.App.targetFrameRate = FPS;
    }

    /// <summary>Handler of <see cref="BtSizeSli"/>: what the leader's stick and buttons add to their grid scale, at once.</summary>
    public void ButtonSizeSlider(float value)
    {
        SetSlider(BtSizeSli, value);
        Store.SetFloat(Settings.BtSize, value);
        var leader = targetObj?.GetComponent<player>();
        if (leader == null) return;
        Resize(leader.AtBt, value);
        Resize(leader.HakBt, value);
        Resize(leader.ItemBt, value);
        Resize(leader.JumpBt, value);
        Resize(leader.JoyBt, value);
    }

    static void Resize(GameObject? control, float grow) => control?.GetComponent<BuutonTransform>()?.Size(grow);

    /// <summary>Handler of <see cref="NinzuuSli"/>: extra soldiers per faction; stage set-up adds its whole part.</summary>
    public void NinzuuSlider(float value)
    {
        SetSlider(NinzuuSli, value);
        Store.SetFloat(Settings.ninzuu, value);
    }

    /// <summary>Handler of <see cref="HitoDeathSli"/>: seconds a defeated soldier lies before it goes.</summary>
    public void DeathTimee()
    {
        if (HitoDeathSli == null) return;
        DeathTime = HitoDeathSli.value;
        Store.SetFloat(Settings.deathtime, DeathTime);
    }
}
