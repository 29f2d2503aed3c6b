using Minagiri.Platform;
using Minagiri.Progress;
using Minagiri.Tests.Battles;

namespace Minagiri.Tests.Missions;

/// <summary>Where the missions check runs: each of its groups is checked in some of these.</summary>
public enum Where { Menu, Battle, Adventure }

/// <summary>
/// A battle arena for the missions check, in one of its three contexts, and a snapshot of everything a
/// mission can pay, to compare before and after a call.
/// </summary>
internal static class MissionArena
{
    /// <summary>The arena on the front menu, in a battle at <paramref name="easy"/> or in the adventure, with <paramref name="ko"/> knock-outs.</summary>
    public static BattleArena In(Where where, int ko = 0, int easy = 4, BattleArena? arena = null)
    {
        arena ??= new BattleArena();
        if (where == Where.Battle) arena.InBattle(StageNumbers.Office, easy, Sides.Honoka);
        else if (where == Where.Adventure) arena.InBattle(StageNumbers.Town, easy, Sides.Honoka);
        arena.Director.KO = ko;
        arena.Director.MissionText!.SetActive(false);
        // Balances the missions add to, on the record and in the director alike.
        arena.Store.SetInt(Stats.GOLD, 1000);
        arena.Store.SetInt(Stats.EXP, 500);
        arena.Director.Gold = 1000;
        arena.Director.exp = 500;
        return arena;
    }

    /// <summary>Every mission of the table already paid, as on a veteran's record.</summary>
    public static void AllPaid(IKeyValueStore store)
    {
        foreach (var m in MissionTable.All) store.SetInt(m.Flag, m.PaidState);
    }

    /// <summary>The context the group of <paramref name="m"/> is checked in.</summary>
    public static Where GroupOf(Mission m) =>
        m.No <= 21 ? Where.Menu : m.No <= 105 ? Where.Adventure : Where.Battle;

    static readonly string[] UnlockKeys =
    [
        UnlockedItems.sai, UnlockedItems.zou, UnlockedItems.mop, UnlockedItems.mizugi, UnlockedItems.Jonson,
        UnlockedItems.vest, UnlockedItems.Choco,
    ];

    /// <summary>What the missions can pay, as the record and the director hold it now.</summary>
    public sealed record Purse(int Gold, int Exp, int StoredGold, int StoredExp, int Clash, int Slots, int MusouHit, string Unlocked)
    {
        public static Purse Of(BattleArena arena)
        {
            var s = arena.Store;
            var d = arena.Director;
            return new(d.Gold, d.exp, s.GetInt(Stats.GOLD, 0), s.GetInt(Stats.EXP, 0), s.GetInt(Stats.Clash, 0),
                s.GetInt(Layout.IEMAX, Layout.IEMAXDefault), s.GetInt(Bonuses.MusouHit, 0),
                string.Concat(UnlockKeys.Select(k => s.GetInt(k, 0).ToString())));
        }

        /// <summary>This purse with <paramref name="m"/>'s reward added, as the mission pays it.</summary>
        public Purse After(Mission m)
        {
            int r = m.Reward.Amount;
            return m.Reward.Kind switch
            {
                MissionRewardKind.Gold => this with { Gold = Gold + r, StoredGold = StoredGold + r },
                MissionRewardKind.Exp => this with { Exp = Exp + r, StoredExp = StoredExp + r },
                MissionRewardKind.Clash => this with { Clash = Clash + r },
                MissionRewardKind.CraftSlot => this with { Slots = Slots + 1 },
                MissionRewardKind.MusouBonus => this with { MusouHit = MusouHit + 48 },
                MissionRewardKind.Unlock => this with { Unlocked = Owned(Unlocked, Array.IndexOf(UnlockKeys, m.Reward.UnlockKey)) },
                _ => throw new ArgumentOutOfRangeException(nameof(m)),
            };
        }

        static string Owned(string unlocked, int index)
        {
            var flags = unlocked.ToCharArray();
            flags[index] = '1';
            return new string(flags);
        }
    }
}
