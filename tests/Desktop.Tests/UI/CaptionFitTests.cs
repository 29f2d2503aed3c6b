/*
 * Opens each growth screen in a headless game and measures its texts with the font and line
 * breaking that the window uses. For each resolution the draw list is walked twice: first to ask
 * the font for letters and sizes, then, once Prepare has run, to measure. Faults are gathered
 * rather than thrown at once, so a failing run lists every caption that is too large at either
 * size.
 */
using Minagiri.Desktop.UI;
using Minagiri.Platform;
using Minagiri.Platform.UI;

namespace Minagiri.Tests.UI;

/// <summary>
/// Every text on the growth screens fits its box with the window's own font, at the window's default size
/// and at full HD: no line runs past the box's width and the lines do not run below it.
/// </summary>
[Collection(RaylibWindowCollection.Name)]
public class CaptionFitTests
{
    /// <summary>How each screen is reached from the front menu of a record with plenty to show.</summary>
    public static readonly TheoryData<string> Screens = new() { "menu", "power-up", "soldiers", "hair", "costumes", "status", "shop 0", "shop 1" };

    static void Open(HeadlessGame game, string screen)
    {
        // "menu" needs no case because the game starts there. A name added to Screens does need
        // one, or the front menu is measured in its place.
        switch (screen)
        {
            case "power-up": game.Click(ControlNames.powerup); break;
            case "soldiers": game.Click(ControlNames.powerup); game.Director.SetCharaChoice(2); break;
            case "hair": game.Click(ControlNames.powerup); game.Click(PowerUpScreen.HairTab); game.Director.HairStyleChange(5); break;
            case "costumes": game.Click(ControlNames.ClothChangeBt); break;
            case "status": game.Click(ControlNames.SettingButton); break;
            case "shop 0": game.Director.JonsonShopShow(0); break;
            case "shop 1": game.Director.JonsonShopShow(1); break;
        }
        game.Step();
    }

    /// <summary>A record whose numbers are as long as a long game makes them.</summary>
    static MemoryKeyValueStore Seasoned()
    {
        var store = new MemoryKeyValueStore();
        foreach (var (key, value) in new (string, int)[]
                 {
                     ("EXP", 4_999_999), ("GOLD", 500_000), ("AttackPt", 172), ("HpPt", 6025), ("SpeedPt", 60), ("MusouPt", 100),
                     ("DefPt", 40), ("ComboLv", 3), ("Jump", 150), ("Guard", 68), ("Clash", 98), ("Special", 98),
                     ("MobAttackPt", 30), ("MobHpPt", 40), ("MobMoralePt", 330), ("koucho", 12345), ("IEMAX", 39), ("play", 446),
                 })
            store.SetInt(key, value);
        store.SetFloat("ATSpeed", 0.96f);
        return store;
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_caption_fits_its_box_at_720p_and_1080p(string screen)
    {
        using var font = new UiFont();
        var lines = new List<TextLine>();
        var faults = new List<string>();
        foreach (var (w, h) in new[] { (1280, 720), (1920, 1080) })
        {
            // The screen size is given at the start, so each resolution gets a new game and a new
            // record.
            using var game = HeadlessGame.Start(Seasoned(), screenWidth: w, screenHeight: h);
            Open(game, screen);
            var ui = game.Engine.RequireSystem<UiSystem>();
            ui.Refresh();
            foreach (var g in ui.DrawList)
            {
                // The pattern passes over images and over texts that are null or empty; the second
                // walk must use the same test, or it would measure letters nobody asked for.
                if (g is not Text { text.Length: > 0 } t) continue;
                font.Want(t.text);
                // The font works in screen pixels, so the size is multiplied by the scale: a text
                // of size 30 at a scale of 1.5 asks for 45.
                font.WantSize(t.fontSize * t.rectTransform.pixelScale.Y);
            }
            // Preparing after the whole walk lets one build serve all the requests of the screen.
            font.Prepare();
            foreach (var g in ui.DrawList)
            {
                if (g is not Text { text.Length: > 0 } t) continue;
                var box = t.rectTransform.screenRect;
                float size = TextLayout.PixelSize(t, font, lines);
                // A text that does not wrap gets an endless width, so only its own line breaks
                // split it and a line that is too long shows up in the width check below.
                TextLayout.BreakLines(t.text, size, t.wrap ? box.width : float.PositiveInfinity, font, lines);
                float widest = lines.Max(l => TextLayout.SetWidth(t.text, l, size, font));
                float tall = TextLayout.BlockHeight(lines.Count, size, t.lineSpacing);
                // Half a pixel is allowed for rounding: a box 100 wide takes a line of 100.5 but
                // not one of 100.6.
                if (widest > box.width + 0.5f || tall > box.height + 0.5f)
                    faults.Add($"{w}x{h} '{t.gameObject.name}' \"{t.text.Replace("\n", "\\n")}\": {widest:F0}x{tall:F0} px in a {box.width:F0}x{box.height:F0} box");
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
