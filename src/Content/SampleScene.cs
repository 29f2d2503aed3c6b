/*
 * Assembles the starting scene in one pass, with the director as the shared hub that the builders
 * receive. Order matters: the town comes first, then the director and its wiring, then the cast,
 * menus and battle pages. Many pages hang from canvases and boxes held by the director, so moving
 * a call up can leave its parent null.
 */
using System.Numerics;
using Minagiri.Content.Soldiers;
using Minagiri.Content.Stages;
using Minagiri.Content.Town;
using Minagiri.Platform;

namespace Minagiri;

/// <summary>The game's one scene: the director on the main camera, the front menu, and the town around it.</summary>
public static class SampleScene
{
    public const string DirectorObject = "Main Camera";

    public static void Build(Scene scene)
    {
        // The town first, so its stage roots and building parts are there when the director is wired.
        var town = TownBuilder.Build(scene, TownLoader.Shipped);
        NavigationSystem.Of(scene.Engine).SetMesh(TownDressing.Navigation);

        var main = scene.Build(DirectorObject);
        main.tag = Camera.MainCameraTag;
        // The menu camera looks along the carousel row's side (+x), down onto the character, head high in the picture.
        main.transform.rotation = Rotations.Euler(15f, 90f, 0f);
        var view = main.AddComponent<Camera>();
        var director = main.AddComponent<camera>();
        director.ca = view;
        director.Places = TownLoader.Shipped.Fixed;
        TownWiring.Wire(director, TownLoader.Shipped, town);
        SoldierTemplates.Fill(director);
        StageWiring.Build(scene, director, town);
        Shopkeepers.Build(scene, TownLoader.Shipped);
        DirectorSounds.Build(main, director);

        var sun = scene.Build("directional");
        sun.transform.eulerAngles = new Vector3(50f, 30f, 0f);
        director.directional = sun.AddComponent<Light>();
        scene.Add(sun);

        CarouselCast.Build(scene, director, LeaderHud.Build(scene, director));
        var menu = FrontMenu.Build(scene, director);
        AdBoxPage.BuildMenuButtons(menu.transform, director);
        scene.Add(menu);
        var settings = SettingsPage.Build(scene, director);
        // The ! here and below only quiets the compiler: settingBox, SettingBar and the canvases
        // must be set by the time they are used, or reading transform throws.
        SettingsButtonRow.Build(director.settingBox!.transform, director);
        AdBoxPage.Build(director.SettingBar!.transform, director);
        scene.Add(settings);
        scene.Add(MenuBoxes.Build(scene, director));
        HudMenuButtons.Build(director.Canvas00!.transform, director);
        // Shipped is loaded on first use, so a missing or invalid settings file throws
        // SettingsException here unless an earlier use already did.
        WebPages(director, GameSettings.Shipped.WebLinks);
        scene.Add(AnnouncementBox.Build(scene, director));
        scene.Add(ShopPanel.Build(scene, director));
        scene.Add(BattleInfoHud.Build(director.Canvas0!.transform, director));
        var result = BattleHudResult.Build(scene, director);
        ResultDeclutter.Attach(result, director);
        scene.Add(result);
        scene.Add(BattleHudTown.BuildWarpPage(director.SettingBar!.transform, director));
        EraseAllBox.Build(scene, director);
        QuestPage.Build(scene, director);
        var jonsonEntry = GameStartButtons.Build(director.Canvas1!.transform, director);
        // The cover component must already sit on Canvas1 when the entry is registered with it;
        // without one this line throws.
        director.Canvas1.GetComponent<MenuScreenCover>()!.AlsoCovers(jonsonEntry);
        scene.Add(jonsonEntry);
        TutorialPromptBox.Build(scene, director.Canvas1.transform, director.Canvas0!.transform, director);
        // Added last, once the steps above have filled in the director's references.
        scene.Add(main);
    }

    /// <summary>
    /// The addresses have passed the https check in GameSettings.Parse. GameSettings.WebAddresses
    /// lists the same three, so a link added here has to be added there too.
    /// </summary>
    static void WebPages(camera director, WebLinks links)
    {
        director.PrivacyPolicyAddress = links.PrivacyPolicy;
        director.OtherGamesAddress = links.OtherGames;
        director.ReviewAddress = links.Review;
    }
}
