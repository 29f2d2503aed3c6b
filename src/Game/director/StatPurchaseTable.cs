using Minagiri.Progress;

namespace Minagiri;

/// <summary>What a power-up bar is paid in: EXP for every stat but jump, which costs Gold.</summary>
internal enum StatCurrency { Exp, Gold }

/// <summary>
/// One stat of the power-up screen: its key, currency, floor, cap, price and the charge and refund of a
/// press of <c>v</c> steps from level <c>L</c>. The charge equals the shown price only for the row's own
/// <see cref="Step"/>, which the + and − controls pass (negated for −), so a raise followed by a
/// lowering returns the balance exactly.
/// </summary>
internal sealed record StatPurchase(
    string Key,
    StatCurrency Currency,
    Func<int, bool> LowerRefused,
    Func<int, bool> RaiseRefused,
    Func<int, int> Price,
    Func<int, int, int> Charge,
    Func<int, int, int> Refund,
    int Step,
    bool Soldiers,
    Func<camera, int> Level,
    Action<camera, int> SetLevel);

/// <summary>The ten stat purchases of the power-up screen, one row per + / − handler.</summary>
internal static class StatPurchaseTable
{
    // The stamina price is worked in single precision and cut toward zero, as the screen shows it.
    static int Fifth(int n) => (int)(n * 0.2f);

    public static readonly StatPurchase Attack = new(Stats.AttackPt, StatCurrency.Exp,
        LowerRefused: L => L <= 24, RaiseRefused: L => L > 171,
        Price: L => 5 * (L - 20), Charge: (L, v) => 5 * (L + v - 24), Refund: (L, v) => 5 * (L + v - 20),
        Step: 4, Soldiers: false, Level: d => d.at, SetLevel: (d, n) => d.at = n);

    public static readonly StatPurchase Stamina = new(Stats.HpPt, StatCurrency.Exp,
        LowerRefused: L => L <= 525, RaiseRefused: L => L > 5999,
        Price: L => Fifth(L - 400), Charge: (L, v) => Fifth(L + v - 525), Refund: (L, v) => Fifth(L + v - 400),
        Step: 125, Soldiers: false, Level: d => d.hp, SetLevel: (d, n) => d.hp = n);

    public static readonly StatPurchase Speed = new(Stats.SpeedPt, StatCurrency.Exp,
        LowerRefused: L => L <= 28, RaiseRefused: L => L >= 60,
        Price: L => 10 * (L - 26), Charge: (L, v) => 10 * (L + v - 28), Refund: (L, v) => 10 * (L + v - 26),
        Step: 2, Soldiers: false, Level: d => d.speed, SetLevel: (d, n) => d.speed = n);

    public static readonly StatPurchase Musou = new(Stats.MusouPt, StatCurrency.Exp,
        LowerRefused: L => L <= 0, RaiseRefused: L => L >= 100,
        Price: L => 10 * L, Charge: (L, v) => 10 * (L + v - 2), Refund: (L, v) => 10 * (L + v),
        Step: 2, Soldiers: false, Level: d => d.musou, SetLevel: (d, n) => d.musou = n);

    public static readonly StatPurchase Defence = new(Stats.DefPt, StatCurrency.Exp,
        LowerRefused: L => L <= 1, RaiseRefused: L => L >= 40,
        Price: L => 20 * L, Charge: (L, v) => 20 * (L + v - 1), Refund: (L, v) => 20 * (L + v),
        Step: 1, Soldiers: false, Level: d => d.def, SetLevel: (d, n) => d.def = n);

    public static readonly StatPurchase Combo = new(Stats.ComboLv, StatCurrency.Exp,
        LowerRefused: L => L <= 1, RaiseRefused: L => L >= 3,
        Price: L => 500 * L, Charge: (L, _) => 500 * L, Refund: (L, _) => 500 * (L - 1),
        Step: 1, Soldiers: false, Level: d => d.combo, SetLevel: (d, n) => d.combo = n);

    public static readonly StatPurchase SoldierAttack = new(SoldierPoints.MobAttackPt, StatCurrency.Exp,
        LowerRefused: L => L < 2, RaiseRefused: L => L >= 30,
        Price: L => 20 * L, Charge: (L, v) => 20 * (L + v - 1), Refund: (L, v) => 20 * (L + v),
        Step: 1, Soldiers: true, Level: d => d.mobat, SetLevel: (d, n) => d.mobat = n);

    public static readonly StatPurchase SoldierStamina = new(SoldierPoints.MobHpPt, StatCurrency.Exp,
        LowerRefused: L => L < 2, RaiseRefused: L => L >= 40,
        Price: L => 20 * L, Charge: (L, v) => 20 * (L + v - 1), Refund: (L, v) => 20 * (L + v),
        Step: 1, Soldiers: true, Level: d => d.mobhp, SetLevel: (d, n) => d.mobhp = n);

    public static readonly StatPurchase SoldierMorale = new(SoldierPoints.MobMoralePt, StatCurrency.Exp,
        LowerRefused: L => L < 16, RaiseRefused: L => L >= 330,
        Price: L => 2 * L, Charge: (L, v) => 2 * (L + v) - 30, Refund: (L, v) => 2 * (L + v),
        Step: 15, Soldiers: true, Level: d => d.mobmorale, SetLevel: (d, n) => d.mobmorale = n);

    /// <summary>Jump has no director field; the screen shows 30 × L but tests the balance against 30 × L + 300.</summary>
    public static readonly StatPurchase Jump = new(Stats.Jump, StatCurrency.Gold,
        LowerRefused: L => L <= 0, RaiseRefused: L => L > 159,
        Price: L => 30 * L + 300, Charge: (L, v) => 30 * (L + v) - 300, Refund: (L, v) => 30 * (L + v),
        Step: 10, Soldiers: false, Level: d => d.Store.GetInt(Stats.Jump, 0), SetLevel: (_, _) => { });

    /// <summary>Every row, for checks and tools.</summary>
    public static IReadOnlyList<(string Handler, StatPurchase Row)> All { get; } =
    [
        ("CharaAttackSlider", Attack), ("CharaHpSlider", Stamina), ("CharaSpeedSlider", Speed),
        ("CharaMusouSlider", Musou), ("CharaDeflider", Defence), ("CharaCombolider", Combo),
        ("MobCharaAttackSlider", SoldierAttack), ("MobCharaHpSlider", SoldierStamina),
        ("MobCharaMoraleSlider", SoldierMorale), ("CharaJumpSlider", Jump),
    ];
}
