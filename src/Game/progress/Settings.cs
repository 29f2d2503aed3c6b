namespace Minagiri.Progress;

/// <summary>The player's settings. The slider ranges are the scene's; only the stored values live here.</summary>
public static class Settings
{
    [FloatKey] public const string bgm = "bgm";
    [FloatKey] public const string se = "se";
    [FloatKey] public const string deathtime = "deathtime";
    [IntKey] public const string FPS = "FPS";
    [FloatKey] public const string BtSize = "BtSize";
    [FloatKey] public const string ninzuu = "ninzuu";
    [IntKey] public const string MobHair = "MobHair";
    [IntKey] public const string Easy = "Easy";
    [IntKey] public const string KaizouX = "KaizouX";
    [IntKey] public const string KaizouY = "KaizouY";
    [IntKey] public const string KaizouDo = "KaizouDo";
    [IntKey] public const string age = "age";

    public const float deathtimeDefault = 5f;
    public const int FPSDefault = 60;

    /// <summary>Start-up presets the extra-soldiers slider with 6 when the key was never written.</summary>
    public const float ninzuuSliderPreset = 6f;

    /// <summary>Stage set-up, which decides the soldier count, reads 0 for a never-written key. Setting the
    /// slider at start-up runs its handler, which stores the preset, so set-up normally sees the 6.</summary>
    public const float ninzuuAtStageSetUp = 0f;

    /// <summary>EASY, both at start-up and when the leader reads the difficulty.</summary>
    public const int EasyDefault = 3;
}
