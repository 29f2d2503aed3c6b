/*
 * Runs the level handlers of the power-up screen through shared test bodies, with a table mapping
 * a stat's name to its handler, level key and currency. Tests seed level and balance, press with a
 * signed step, and read the result through Level and Balance from the director, then from the
 * store. A raise is paid at the price of the level being left and a lowering refunds the price of
 * the level returned to, which is what makes a round trip neutral.
 */
using Minagiri.Progress;
using Minagiri.Tests.Director;

namespace Minagiri.Tests.Growth;

/// <summary>The ten + / − handlers of the power-up screen, as a table of cases: floors, caps, prices, charges and refunds.</summary>
public class StatPurchaseTests
{
    /// <summary>The handlers by name, with the key of their level and of the currency they are paid in.</summary>
    static readonly Dictionary<string, (Action<camera, float> Press, string Level, string Currency)> Handlers = new()
    {
        ["attack"] = ((d, v) => d.CharaAttackSlider(v), Stats.AttackPt, Stats.EXP),
        ["stamina"] = ((d, v) => d.CharaHpSlider(v), Stats.HpPt, Stats.EXP),
        ["speed"] = ((d, v) => d.CharaSpeedSlider(v), Stats.SpeedPt, Stats.EXP),
        ["musou"] = ((d, v) => d.CharaMusouSlider(v), Stats.MusouPt, Stats.EXP),
        ["defence"] = ((d, v) => d.CharaDeflider(v), Stats.DefPt, Stats.EXP),
        ["combo"] = ((d, v) => d.CharaCombolider(v), Stats.ComboLv, Stats.EXP),
        ["soldier attack"] = ((d, v) => d.MobCharaAttackSlider(v), SoldierPoints.MobAttackPt, Stats.EXP),
        ["soldier stamina"] = ((d, v) => d.MobCharaHpSlider(v), SoldierPoints.MobHpPt, Stats.EXP),
        ["soldier morale"] = ((d, v) => d.MobCharaMoraleSlider(v), SoldierPoints.MobMoralePt, Stats.EXP),
        ["jump"] = ((d, v) => d.CharaJumpSlider(v), Stats.Jump, Stats.GOLD),
    };

    /// <summary>
    /// Jump has no field of its own here and is read from the store. It sits in the default arm, so
    /// a misspelt stat name would also read the jump level.
    /// </summary>
    static int Level(camera d, string stat) => stat switch
    {
        "attack" => d.at,
        "stamina" => d.hp,
        "speed" => d.speed,
        "musou" => d.musou,
        "defence" => d.def,
        "combo" => d.combo,
        "soldier attack" => d.mobat,
        "soldier stamina" => d.mobhp,
        "soldier morale" => d.mobmorale,
        _ => d.Store.GetInt(Stats.Jump, 0),
    };

    /// <summary>
    /// Gold is for jump; the other nine stats are paid from experience.
    /// </summary>
    static int Balance(camera d, string currency) => currency == Stats.GOLD ? d.Gold : d.exp;

    // stat, level before, balance before, step, level after, balance after (a refused press changes neither)
    [Theory]
    // attack: floor 24, cap above 171, price 5 × (L − 20)
    [InlineData("attack", 24, 1000, -4, 24, 1000)]
    [InlineData("attack", 24, 20, 4, 28, 0)]
    [InlineData("attack", 24, 19, 4, 24, 19)]
    [InlineData("attack", 28, 0, -4, 24, 20)]
    [InlineData("attack", 168, 740, 4, 172, 0)]
    [InlineData("attack", 172, 100000, 4, 172, 100000)]
    // stamina: floor 525, cap above 5999, price trunc((L − 400) × 0.2)
    [InlineData("stamina", 650, 50, 125, 775, 0)]
    [InlineData("stamina", 650, 49, 125, 650, 49)]
    [InlineData("stamina", 650, 0, -125, 525, 25)]
    [InlineData("stamina", 525, 0, -125, 525, 0)]
    [InlineData("stamina", 5900, 100000, 125, 6025, 100000 - 1100)]
    [InlineData("stamina", 6025, 100000, 125, 6025, 100000)]
    // movement speed: floor 28, cap 60, price 10 × (L − 26)
    [InlineData("speed", 30, 40, 2, 32, 0)]
    [InlineData("speed", 30, 39, 2, 30, 39)]
    [InlineData("speed", 28, 0, -2, 28, 0)]
    [InlineData("speed", 60, 100000, 2, 60, 100000)]
    // musou gain: floor 0, cap 100, price 10 × L (the first step is free)
    [InlineData("musou", 0, 0, 2, 2, 0)]
    [InlineData("musou", 2, 19, 2, 2, 19)]
    [InlineData("musou", 0, 0, -2, 0, 0)]
    [InlineData("musou", 100, 100000, 2, 100, 100000)]
    // defence: floor 1, cap 40, price 20 × L
    [InlineData("defence", 1, 20, 1, 2, 0)]
    [InlineData("defence", 1, 19, 1, 1, 19)]
    [InlineData("defence", 1, 0, -1, 1, 0)]
    [InlineData("defence", 40, 100000, 1, 40, 100000)]
    // combo: floor 1, cap 3, 500 × L
    [InlineData("combo", 1, 500, 1, 2, 0)]
    [InlineData("combo", 2, 1000, 1, 3, 0)]
    [InlineData("combo", 2, 999, 1, 2, 999)]
    [InlineData("combo", 3, 100000, 1, 3, 100000)]
    [InlineData("combo", 1, 0, -1, 1, 0)]
    // soldier attack and stamina: lowering below 2 refused, caps 30 and 40, price 20 × L
    [InlineData("soldier attack", 0, 0, 1, 1, 0)]
    [InlineData("soldier attack", 1, 0, -1, 1, 0)]
    [InlineData("soldier attack", 5, 99, 1, 5, 99)]
    [InlineData("soldier attack", 30, 100000, 1, 30, 100000)]
    [InlineData("soldier stamina", 39, 780, 1, 40, 0)]
    [InlineData("soldier stamina", 40, 100000, 1, 40, 100000)]
    [InlineData("soldier stamina", 2, 0, -1, 1, 20)]
    // soldier morale: 0 raised by 15 is free, 15 cannot be lowered, cap 330, price 2 × L
    [InlineData("soldier morale", 0, 0, 15, 15, 0)]
    [InlineData("soldier morale", 15, 0, -15, 15, 0)]
    [InlineData("soldier morale", 15, 29, 15, 15, 29)]
    [InlineData("soldier morale", 330, 100000, 15, 330, 100000)]
    // jump, in Gold: 0 raised by 10 needs 300 although it costs nothing; cap above 159
    [InlineData("jump", 0, 299, 10, 0, 299)]
    [InlineData("jump", 0, 300, 10, 10, 300)]
    [InlineData("jump", 10, 599, 10, 10, 599)]
    [InlineData("jump", 10, 600, 10, 20, 300)]
    [InlineData("jump", 160, 100000, 10, 160, 100000)]
    [InlineData("jump", 0, 0, -10, 0, 0)]
    public void A_press_buys_or_refunds_a_level_or_is_refused(string stat, int level, int balance, int step, int levelAfter, int balanceAfter)
    {
        // Attack from 24 to 28 costs 5 × (24 − 20) = 20, and going back refunds the same 20. Caps
        // are tested on the level before the step, so a permitted raise may end beyond them:
        // attack goes from 168 to 172 and stamina from 5900 to 6025. Jump asks for more than it
        // takes: from 10 it needs 600 in hand but charges 300.
        var (press, levelKey, currency) = Handlers[stat];
        using var game = MenuFixture.Start((levelKey, level), (currency, balance));
        var d = game.Director;
        // Opening the screen reloads the soldier levels from the store, so the handlers start from
        // the seeded values.
        d.CharaSettingpush();

        press(d, step);

        Assert.Equal((levelAfter, balanceAfter), (Level(d, stat), Balance(d, currency)));
        // A refused press ends here. Free raises, such as musou from 0 to 2, go on, because the
        // level has changed although the balance has not.
        if (levelAfter == level) return;
        // The default of -1 is no valid level or balance, so a value that was never saved fails.
        Assert.Equal(levelAfter, game.Store.GetInt(levelKey, -1));
        Assert.Equal(balanceAfter, game.Store.GetInt(currency, -1));
    }

    /// <summary>
    /// The number of presses stays within the caps; combo gets two because it ends at 3. Attack
    /// costs 20 + 40 + 60 = 120 on the way from 24 to 36 and returns 60 + 40 + 20. Refunding at the
    /// level being left would return 80 + 60 + 40 = 180 and create 60 experience.
    /// </summary>
    [Theory]
    [InlineData("attack", 24, 4, 3)]
    [InlineData("stamina", 650, 125, 3)]
    [InlineData("speed", 30, 2, 3)]
    [InlineData("musou", 0, 2, 3)]
    [InlineData("defence", 1, 1, 3)]
    [InlineData("combo", 1, 1, 2)]
    [InlineData("soldier attack", 1, 1, 3)]
    [InlineData("soldier stamina", 3, 1, 3)]
    [InlineData("soldier morale", 15, 15, 3)]
    [InlineData("jump", 0, 10, 3)]
    public void Raising_then_lowering_returns_the_balance_to_where_it_was(string stat, int level, int step, int presses)
    {
        var (press, levelKey, currency) = Handlers[stat];
        using var game = MenuFixture.Start((levelKey, level), (currency, 5000));
        var d = game.Director;
        d.CharaSettingpush();

        for (int n = 0; n < presses; n++) press(d, step);
        // Proves that the raises were accepted. Without it a handler refusing all presses would
        // pass, since level and balance would never have moved.
        Assert.Equal(level + presses * step, Level(d, stat));
        for (int n = 0; n < presses; n++) press(d, -step);

        Assert.Equal((level, 5000), (Level(d, stat), Balance(d, currency)));
        // The last refund has to reach the store as well, not just the director's fields.
        Assert.Equal(5000, game.Store.GetInt(currency, -1));
        Assert.Equal(level, game.Store.GetInt(levelKey, -1));
    }

    [Fact]
    public void Only_the_whole_part_of_the_step_counts_and_a_zero_step_buys_nothing()
    {
        // No attack level is seeded, so the handler starts from the default of 24, which is also
        // the floor.
        using var game = MenuFixture.Start((Stats.EXP, 1000));
        var d = game.Director;

        // 0.9 is cut to 0, whereas rounding would make it 1. Level and balance must both stay.
        d.CharaAttackSlider(0.9f);
        Assert.Equal((24, 1000), (d.at, d.exp));
        // 4.7 counts as 4: the level goes to 28 and the price is 20, leaving 980.
        d.CharaAttackSlider(4.7f);
        Assert.Equal((28, 980), (d.at, d.exp));
    }
}
