/*
 * Covers the settings screen: frame rate, volumes, death time, extra soldiers, button size and
 * resolution. Start-up puts stored values or presets on the sliders, and the sliders' handlers
 * apply them and write them back to the record. So the tests compare up to three places: the
 * slider, the store and the running engine or director.
 */
using Minagiri.Platform;
using Minagiri.Progress;

namespace Minagiri.Tests.Director;

public class SettingsSliderTests
{
    [Fact]
    public void Start_up_runs_the_sliders_handlers_which_store_the_presets()
    {
        using var game = MenuFixture.Start();
        var store = game.Store;

        // The fallback of -1 tells a missing key from a stored one, which matters for the music
        // volume, whose preset is 0.
        Assert.Equal(6f, store.GetFloat(Settings.ninzuu, -1f));
        Assert.Equal(5f, store.GetFloat(Settings.deathtime, -1f));
        Assert.Equal(60, store.GetInt(Settings.FPS, -1));
        Assert.Equal(0f, store.GetFloat(Settings.bgm, -1f));
        Assert.Equal((60, 60), (game.Director.FPS, game.Engine.App.targetFrameRate));
        Assert.Equal(5f, game.Director.DeathTime);
    }

    [Fact]
    public void Stored_settings_come_back_on_the_sliders_and_in_the_engine()
    {
        var store = new MemoryKeyValueStore();
        store.SetInt(Settings.FPS, 30);
        store.SetFloat(Settings.bgm, -20f);
        store.SetFloat(Settings.se, -35f);
        store.SetFloat(Settings.deathtime, 2.5f);
        store.SetFloat(Settings.ninzuu, 12f);
        using var game = HeadlessGame.Start(store);
        var d = game.Director;
        var mixer = AudioSystem.Of(game.Engine).Mixer;

        Assert.Equal(30, game.Engine.App.targetFrameRate);
        Assert.Equal((30f, -20f, -35f, 2.5f, 12f), (d.FPSSli!.value, d.bgms!.value, d.seSli!.value, d.HitoDeathSli!.value, d.NinzuuSli!.value));
        // The decibel values reach the mixer unchanged.
        Assert.Equal((-20f, -35f), (mixer.Decibels(MixerGroup.BGM), mixer.Decibels(MixerGroup.SE)));
        Assert.Equal(2.5f, d.DeathTime);
    }

    [Theory]
    [InlineData(300f, 300f)]   // the desktop's biggest battles
    [InlineData(450f, 300f)]   // past the slider's end: start-up puts back what the slider holds
    public void The_extra_soldiers_slider_goes_up_to_300_per_army(float stored, float kept)
    {
        var store = new MemoryKeyValueStore();
        store.SetFloat(Settings.ninzuu, stored);
        using var game = HeadlessGame.Start(store);

        Assert.Equal(kept, game.Director.NinzuuSli!.value);
        // A stored 450 is cut to the slider's 300 and that overwrites the record, so the larger
        // value is lost after one start.
        Assert.Equal(kept, store.GetFloat(Settings.ninzuu, -1f));
    }

    [Fact]
    public void Moving_the_sliders_applies_and_stores_each_setting()
    {
        using var game = MenuFixture.Start();
        // The settings bar starts hidden, so it is opened before its controls are used.
        game.Object("SettingBar").SetActive(true);

        game.SetSlider("FPSSli", 29.9f);
        game.SetSlider("bgms", -12f);
        game.SetSlider("HitoDeathSli", 8f);
        game.SetSlider("NinzuuSli", 3.5f);
        game.SetSlider("BtSizeSli", 0.2f);

        var store = game.Store;
        // Frame rates are cut to whole numbers, not rounded: 29.9 gives 29, and the slider itself
        // is moved to 29.
        Assert.Equal((29, 29), (store.GetInt(Settings.FPS, 0), game.Engine.App.targetFrameRate));
        Assert.Equal(29f, game.Director.FPSSli!.value);
        Assert.Equal(-12f, store.GetFloat(Settings.bgm, 0f));
        Assert.Equal(-12f, AudioSystem.Of(game.Engine).Mixer.Decibels(MixerGroup.BGM));
        Assert.Equal((8f, 8f), (store.GetFloat(Settings.deathtime, 0f), game.Director.DeathTime));
        Assert.Equal(3.5f, store.GetFloat(Settings.ninzuu, 0f));
        Assert.Equal(0.2f, store.GetFloat(Settings.BtSize, 0f));
    }

    [Fact]
    public void A_resolution_button_applies_its_share_of_the_native_resolution()
    {
        using var game = MenuFixture.Start();
        game.Object("SettingBar").SetActive(true);

        game.Click("Kaizou2");

        // This button stands for 80 percent: 1920 × 0.8 = 1536 and 1080 × 0.8 = 864.
        Assert.Equal((1536, 864), (game.Engine.Screen.renderWidth, game.Engine.Screen.renderHeight));
        Assert.Equal(Color.green, game.Director.Kaizou2!.color);
        // Kaizou3 is the green one on a fresh record, so it must turn white when another is
        // chosen.
        Assert.Equal(Color.white, game.Director.Kaizou3!.color);
    }
}
