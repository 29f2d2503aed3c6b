/*
 * Opens the settings panel by hand in a started game, then clicks through the erase-all box by
 * control name. One test declines and must land back on the settings page; the other confirms and
 * compares the record after the scene has loaded again. The memory store is filled before the game
 * starts and outlives the reload, so it shows what the erase wrote.
 */
using Minagiri.Platform;
using Minagiri.Progress;

namespace Minagiri.Tests.Missions;

/// <summary>The settings panel's erase-all box, in the game's own scene.</summary>
public class EraseAllTests
{
    static HeadlessGame WithSettingsOpen(MemoryKeyValueStore store)
    {
        var game = HeadlessGame.Start(store);
        var d = game.Director;
        d.settingswithch = true;
        game.Engine.Time.timeScale = 0f;
        d.SettingBar!.SetActive(true);
        d.settingBox!.SetActive(true);
        return game;
    }

    [Fact]
    public void The_box_takes_the_settings_page_place_and_its_way_back_returns_there()
    {
        using var game = WithSettingsOpen(new MemoryKeyValueStore());
        var d = game.Director;
        game.Click(ControlNames.AllKesu);
        Assert.True(d.AllKesuBox!.activeSelf);
        Assert.False(d.settingBox!.activeSelf);
        Assert.True(d.SettingBar!.activeSelf);

        game.Click(ControlNames.AllKesuNo);
        Assert.False(d.AllKesuBox.activeSelf);
        Assert.True(d.settingBox.activeSelf);
        Assert.True(d.settingswithch);
    }

    [Fact]
    public void Confirming_frees_all_39_slots_keeps_everything_else_and_loads_the_scene_again()
    {
        var store = new MemoryKeyValueStore();
        foreach (var slot in Layout.Slots.Take(3))
        {
            // Slots 1 to 3 get identities 41 to 43, and slot 39 below gets a name, so both ends of
            // the range are covered.
            store.SetString(slot.Name, "isu");
            store.SetInt(slot.Identity, 40 + slot.Number);
            store.SetFloat(slot.PositionX, 12f);
        }
        store.SetString(Layout.Slot(39).Name, "tukue");
        store.SetInt(Layout.IEMAX, 5);
        store.SetInt(Stats.GOLD, 777);
        store.SetInt(MissionFlags.carKO10, 1);
        using var game = WithSettingsOpen(store);
        var before = game.Director;

        game.Click(ControlNames.AllKesu);
        game.Click(ControlNames.AllKesuOk);
        game.Step();

        // The reload brings a new director, so game.Director is read afresh here and the old
        // reference serves only for comparison.
        Assert.NotSame(before, game.Director);
        Assert.Equal(1f, game.Engine.Time.timeScale);
        Assert.False(game.Director.settingswithch);
        // The fallback identity of -1 differs from the expected 0, so a slot whose key was merely
        // deleted would fail: the erase has to write the free values.
        Assert.All(Layout.Slots, slot => Assert.Equal((Layout.FreeSlotName, 0), (store.GetString(slot.Name, "?"), store.GetInt(slot.Identity, -1))));
        Assert.Equal((5, 777, 1), (store.GetInt(Layout.IEMAX, 1), store.GetInt(Stats.GOLD, 0), store.GetInt(MissionFlags.carKO10, 0)));
        // Only the name and identity free a slot; the old position stays, unread.
        Assert.Equal(12f, store.GetFloat(Layout.Slot(1).PositionX, 0f));
    }
}
