using System.Globalization;
using Minagiri.Platform.UI;
using Minagiri.Progress;

namespace Minagiri;

/// <summary>
/// The captions and values of the power-up screen's fourteen bars, as <c>statusTextShow</c> writes them;
/// "\nEXP " (or "\nGold ") introduces the price at the current level. Attack speed, guard, Clash Lv and
/// special defence are bought in the shop or won, and are only shown here.
/// </summary>
internal static class PowerUpCaptions
{
    public readonly record struct Bar(Func<camera, Slider?> Slider, Func<camera, string> Caption, Func<camera, float> Value);

    static int Stored(camera d, string key) => d.Store.GetInt(key, 0);

    static float AtSpeed(camera d) => d.Store.GetFloat(Stats.ATSpeed, 0f);

    /// <summary>A float to the nearest whole number, as the captions show percentages and prices.</summary>
    public static string Whole(float value) => value.ToString("F0", CultureInfo.InvariantCulture);

    public static readonly Bar Attack = new(d => d.atSli, d => "攻撃力 " + d.at + "\nEXP " + (5 * d.at - 100), d => d.at);
    public static readonly Bar Stamina = new(d => d.hpSli, d => "スタミナ " + d.hp + "\nEXP " + (int)((d.hp - 400) * 0.2f), d => d.hp);
    public static readonly Bar Speed = new(d => d.speedSli, d => "移動速度 " + d.speed + "\nEXP " + (10 * d.speed - 260), d => d.speed);
    public static readonly Bar Musou = new(d => d.musouSli, d => "無双増加量  " + d.musou + "\nEXP " + 10 * d.musou, d => d.musou);
    public static readonly Bar Defence = new(d => d.defSli, d => "防御力  " + d.def + "\nEXP " + 20 * d.def, d => d.def);
    public static readonly Bar Combo = new(d => d.ComboSli, d => "コンボ " + (d.combo + 2) + "\nEXP " + 500 * d.combo, d => d.combo);
    public static readonly Bar AttackSpeed = new(d => d.AtspeedSli, d => "攻撃速度 " + Whole(AtSpeed(d) * 100f) + "%", AtSpeed);
    public static readonly Bar Guard = new(d => d.GuardSli, d => "ガード " + Stored(d, Stats.Guard) + "%", d => Stored(d, Stats.Guard));
    public static readonly Bar Clash = new(d => d.ClashLvSli, d => "Clash Lv " + Stored(d, Stats.Clash), d => Stored(d, Stats.Clash));
    public static readonly Bar Special = new(d => d.SpecialDefSli, d => "特殊防御 " + Stored(d, Stats.Special), d => Stored(d, Stats.Special));
    public static readonly Bar Jump = new(d => d.JumpSli, d => "ジャンプ " + Stored(d, Stats.Jump) + "\nGold " + 30 * Stored(d, Stats.Jump),
        d => Stored(d, Stats.Jump));
    public static readonly Bar SoldierAttack = new(d => d.MobatSli, d => "攻撃 Lv" + d.mobat + "\nEXP " + 20 * d.mobat, d => d.mobat);
    public static readonly Bar SoldierStamina = new(d => d.MobhpSli, d => "スタミナ Lv" + d.mobhp + "\nEXP " + 20 * d.mobhp, d => d.mobhp);
    public static readonly Bar SoldierMorale = new(d => d.MobmoraleSli, d => "士気 " + d.mobmorale + "\nEXP " + 2 * d.mobmorale,
        d => d.mobmorale);

    /// <summary>Every bar in the order <c>statusTextShow</c> writes them.</summary>
    public static readonly Bar[] All =
    [
        Attack, Stamina, Speed, Musou, Defence, Combo, AttackSpeed, Guard, Clash, Special, Jump,
        SoldierAttack, SoldierStamina, SoldierMorale,
    ];

    /// <summary>Sets the bar's value and the caption text it carries.</summary>
    public static void Write(camera d, Bar bar)
    {
        var slider = bar.Slider(d);
        if (slider == null) return;
        slider.value = bar.Value(d);
        var caption = slider.GetComponentInChildren<Text>(true);
        if (caption != null) caption.text = bar.Caption(d);
    }
}
