using Minagiri.Content.Audio;
using Minagiri.Platform;

namespace Minagiri;

/// <summary>
/// The director's sound sources, children of the main camera: the menu's clicks and fanfare, and one
/// looping music source per stage (the stage round starts one of them).
/// </summary>
internal static class DirectorSounds
{
    public static void Build(GameObject main, camera director)
    {
        director.Audio = Source(main, "Audio");
        director.popa = Source(main, "popa");
        director.rappa = Source(main, "rappa");
        director.fon = Source(main, "fon");
        director.BattleOffice = Music(main, "BattleOffice");
        director.BattleSchool = Music(main, "BattleSchool");
        director.BattlePool = Music(main, "BattlePool");
        director.BattleTaiiku = Music(main, "BattleTaiiku");
        director.BattleOnsen = Music(main, "BattleOnsen");
        director.BattleJonson = Music(main, "BattleJonson");
        director.BattleAdventure = Music(main, "BattleAdventure");
        director.ComeOn = Source(main, "ComeOn");
        director.Ifuudoudou = Music(main, "Ifuudoudou");
    }

    static AudioSource Source(GameObject main, string clip)
    {
        var source = main.Scene.Build(clip, main.transform).AddComponent<AudioSource>();
        source.clip = GameSounds.Bank[clip];
        return source;
    }

    static AudioSource Music(GameObject main, string clip)
    {
        var source = Source(main, clip);
        source.loop = true;
        source.outputGroup = MixerGroup.BGM;
        return source;
    }
}
