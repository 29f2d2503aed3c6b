using Minagiri.Platform;

namespace Minagiri;

// Stage music: one track per stage, chosen on the front menu and playing on into the battle.
public partial class camera
{
    /// <summary>Stops the seven stage tracks and starts the one of stage <paramref name="a"/>; other numbers leave all seven stopped.</summary>
    public void AudioChanger(int a)
    {
        BattleAdventure?.Stop();
        BattleOffice?.Stop();
        BattlePool?.Stop();
        BattleSchool?.Stop();
        BattleTaiiku?.Stop();
        BattleOnsen?.Stop();
        BattleJonson?.Stop();
        StageMusic(a)?.Play();
    }

    // The pool's own track plays on the special stage, and the pool plays the jonson track.
    AudioSource? StageMusic(int stageNo) => stageNo switch
    {
        -3 => BattlePool,
        -2 => BattleOnsen,
        -1 => BattleTaiiku,
        0 => BattleOffice,
        1 => BattleSchool,
        2 => BattleJonson,
        3 => BattleAdventure,
        _ => null,
    };
}
