using Minagiri.Platform;
using Minagiri.Platform.Audio;

namespace Minagiri.Content.Audio;

/// <summary>
/// Every sound of the game. Names the scene knows its sound sources by (`popa`, `rappa`, `AKSE`, the
/// stage musics...) are the clip names; the few sounds the scene leaves unnamed (the sword, the
/// explosion, the pick-up) have plain English ones.
/// </summary>
public static class GameSounds
{
    public static readonly SoundRecipe[] Effects =
    [
        new("popa", 0.09f, false, UiSounds.Click),
        new("Audio", 0.16f, false, UiSounds.Pop),
        new("fon", 0.4f, false, UiSounds.Swoosh),
        new("rappa", 1.7f, false, UiSounds.Fanfare),
        new("pickup", 0.45f, false, UiSounds.PickUp),
        new("ComeOn", 2.2f, false, VoiceSounds.Cheer),
        // The rifle's clip runs on past its looping second, so the last shot's room rings out on release.
        new("AKSE", 1.3f, false, WeaponSounds.RifleBurst),
        new("HandGunSE", 0.5f, false, WeaponSounds.HandGun),
        new("SHOTGunSE", 0.9f, false, WeaponSounds.Shotgun),
        new("TamagireSE", 0.15f, false, WeaponSounds.EmptyClick),
        new("KachaSE", 0.45f, false, WeaponSounds.Pump),
        new("hit", 0.25f, false, ImpactSounds.Punch),
        new("kick", 0.35f, false, ImpactSounds.Kick),
        new("hita", 0.22f, false, ImpactSounds.BulletHit),
        new("swing", 0.3f, false, ImpactSounds.Swing),
        new("explosion", 1.8f, false, ImpactSounds.Explosion),
        Voice("AT", VoiceSounds.Attack),
        Voice("DA", VoiceSounds.KnockDown),
        Voice("YA", VoiceSounds.CaptainDown),
        Voice("yarare", VoiceSounds.LeaderDown),
        Voice("hurt", VoiceSounds.Hurt),
    ];

    public static readonly SoundRecipe[] Music = [.. BattleTunes.All.Select(Tune), .. EventTunes.All.Select(Tune)];

    public static IEnumerable<SoundRecipe> All => Effects.Concat(Music);

    /// <summary>The bank of every sound, made once for the process (after the recipes above): the clips never change, so scenes and engines share it.</summary>
    public static SoundBank Bank { get; } = new(All);

    static SoundRecipe Voice(string name, Cry cry) => new(name, cry.Seconds, false, b => VoiceSounds.Render(b, cry, name));

    static SoundRecipe Tune(TuneScore score) => new(score.Name, score.Length, true, b => TuneRenderer.Render(score, b));
}
