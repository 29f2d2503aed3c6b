using System.Numerics;
using Minagiri.Platform;
using Minagiri.Platform.UI;

namespace Minagiri.Content.Ui;

/// <summary>
/// The front menu (<c>Canvas1</c>): the game's name and the stage banner over the menu list on the right,
/// the carousel's arrows and name plate on the left where the character stands, the difficulty at the
/// bottom left, GAME START at the bottom and the settings button in the top-right corner.
/// </summary>
public static class FrontMenu
{
    /// <summary>The difficulty bar's choices, named by their difficulty's label (EASY ... EXTREME).</summary>
    public static readonly string[] DifficultyChoices = ["EASY", "NORMAL", "HARD", "VERY HARD", "EXTREME"];

    /// <summary>The difficulty of the bar's first choice (EASY); each next choice is one harder.</summary>
    const int EasyOfFirstChoice = 3;

    internal static GameObject Build(Scene scene, camera director)
    {
        var canvas = UiFactory.Canvas(scene, "Canvas1");
        // A window of any shape shows the whole menu: on a squarer or a wider screen it only gains room between the blocks.
        canvas.scaleMode = CanvasScaleMode.FitScreen;
        var root = canvas.transform;
        var heading = UiFactory.Group(root, "Heading", Vector2.Zero, Vector2.Zero, Vector2.Zero);
        heading.Stretch();
        Logo(heading.transform);
        Banner(heading.transform, director);
        var menu = MenuList(root, director);
        Carousel(root, director);
        Difficulty(root, director);
        GameStart(root, director);
        Settings(root, director);
        var power = PowerUpScreen.Build(root, director);
        var costumes = CostumeList.Build(root, director);
        var balance = Balance(root, director);
        var cover = canvas.gameObject.AddComponent<MenuScreenCover>();
        cover.screens = [power, costumes];
        cover.covered = [heading.gameObject, menu];
        cover.shownWith = [balance];
        director.Canvas1 = canvas.gameObject;
        return canvas.gameObject;
    }

    /// <summary>The balance line over the power-up screen and the costume list: EXP and Gold.</summary>
    static GameObject Balance(Transform root, camera director)
    {
        var group = UiGrid.Group(root, ControlNames.Balance, 15.9f, 18.83f, new Vector2(760f, 64f));
        var text = UiFactory.Label(group.transform, "expText", new Vector2(0.5f), Vector2.Zero, new Vector2(760f, 64f), "", 40, MenuStyles.Gold);
        text.shadowColor = MenuStyles.Shadow;
        text.wrap = false;
        text.resizeTextForBestFit = true;
        text.resizeTextMinSize = 20;
        text.resizeTextMaxSize = 40;
        director.expText = text;
        group.gameObject.SetActive(false);
        return group.gameObject;
    }

    static void Logo(Transform root)
    {
        var logo = UiFactory.Group(root, ControlNames.Logo, Vector2.Zero, Vector2.Zero, new Vector2(900f, 190f));
        UiGrid.OnCell(logo);
        var name = UiFactory.Label(logo.transform, "GameName", new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(900f, 130f),
            "ミナギリ学園", 112, MenuStyles.Gold);
        name.shadowColor = MenuStyles.Shadow;
        var line = UiFactory.Label(logo.transform, "Tagline", new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(900f, 56f),
            "三つの勢力が激突する学園バトル", 40, Color.white);
        line.shadowColor = MenuStyles.Shadow;
    }

    /// <summary>The stage banner: the stage the round has reached, or the difficulty just chosen.</summary>
    static void Banner(Transform root, camera director)
    {
        var banner = UiFactory.Panel(root, ControlNames.Title, Vector2.Zero, Vector2.Zero, new Vector2(880f, 120f), MenuStyles.Banner);
        UiGrid.OnCell(banner.rectTransform);
        banner.outlineWidth = 3f;
        var text = UiFactory.Label(banner.transform, "TitleText", new Vector2(0.5f), Vector2.Zero, new Vector2(840f, 100f),
            "", 60, Color.white);
        text.shadowColor = MenuStyles.Shadow;
        director.Title = banner.gameObject;
        director.TitleText = text;
    }

    /// <summary>The menu list: the stage round, Power Up and the costumes.</summary>
    static GameObject MenuList(Transform root, camera director)
    {
        var group = UiGrid.Group(root, ControlNames.Menu, 13f, 10f, new Vector2(640f, 440f));
        var list = UiFactory.Panel(group.transform, "MainScrollView", new Vector2(0.5f), Vector2.Zero, new Vector2(640f, 440f), MenuStyles.Menu);
        var size = new Vector2(560f, 116f);
        var stage = UiFactory.Button(list.transform, ControlNames.stageselect, new Vector2(0.5f), new Vector2(0f, 136f), size, "ステージ選択", MenuStyles.Menu);
        stage.onClick.AddListener(director.StageSelectBtPush);
        var power = UiFactory.Button(list.transform, ControlNames.powerup, new Vector2(0.5f), Vector2.Zero, size, "Power Up", MenuStyles.Menu);
        power.onClick.AddListener(director.CharaSettingpush);
        var costumes = UiFactory.Button(list.transform, ControlNames.ClothChangeBt, new Vector2(0.5f), new Vector2(0f, -136f), size, "コスチューム", MenuStyles.Menu);
        costumes.onClick.AddListener(director.ClothChangeBtPush);
        director.MainScrollView = list.gameObject;
        director.stageselect = stage.gameObject;
        director.powerup = power.gameObject;
        return group.gameObject;
    }

    /// <summary>The carousel's arrows either side of the character, and its name plate over its head.</summary>
    static void Carousel(Transform root, camera director)
    {
        var back = UiGrid.Button(root, ControlNames.playerchangeDown, 3f, 10f, new Vector2(130f, 130f), "", null, UiSprite.ArrowLeft);
        back.onClick.AddListener(() => director.SetCharaChoice(-1));
        var forward = UiGrid.Button(root, ControlNames.playerchangeUp, 7f, 10f, new Vector2(130f, 130f), "", null, UiSprite.ArrowRight);
        forward.onClick.AddListener(() => director.SetCharaChoice(1));

        var plate = UiFactory.Panel(root, ControlNames.NamePlate, Vector2.Zero, Vector2.Zero, new Vector2(380f, 92f), MenuStyles.Banner);
        UiGrid.OnCell(plate.rectTransform);
        var name = UiFactory.Label(plate.transform, "NameText", new Vector2(0.5f), Vector2.Zero, new Vector2(360f, 84f),
            "ほのか", 54, Color.white);
        name.shadowColor = MenuStyles.Shadow;
        director.NameText = name;
    }

    /// <summary>The difficulty bar with its five choices, covered by the button that shows the current one.</summary>
    static void Difficulty(Transform root, camera director)
    {
        var size = new Vector2(760f, 140f);
        var barGroup = UiGrid.Group(root, ControlNames.Diffical, 4f, 4f, size);
        var bar = UiFactory.Panel(barGroup.transform, "easybar", new Vector2(0.5f), Vector2.Zero, size, MenuStyles.Banner);
        for (int n = 0; n < DifficultyChoices.Length; n++)
        {
            int easy = EasyOfFirstChoice + n;
            var style = UiStyle.Default with { button = MenuStyles.Difficulty[n] };
            var choice = UiFactory.Button(bar.transform, DifficultyChoices[n], new Vector2(0.5f), new Vector2((n - 2) * 144f, 0f),
                new Vector2(136f, 104f), DifficultyChoices[n].Replace(' ', '\n'), style);
            choice.onClick.AddListener(() => director.EasySlider(easy));
        }

        var nowGroup = UiGrid.Group(root, ControlNames.NowEasy, 4f, 4f, size);
        var now = UiFactory.Button(nowGroup.transform, "NowEasyBt", new Vector2(0.5f), Vector2.Zero, size, "EASY", MenuStyles.Menu);
        var label = now.GetComponentInChildren<Text>()!;
        label.rectTransform.Place(new Vector2(0.6f, 0.5f), Vector2.Zero, new Vector2(420f, 110f));
        label.resizeTextMaxSize = label.fontSize = 60;
        var caption = UiFactory.Label(now.transform, "Caption", new Vector2(0.17f, 0.5f), Vector2.Zero, new Vector2(200f, 90f),
            "難易度", 44, MenuStyles.Gold);
        caption.shadowColor = MenuStyles.Shadow;
        UiFactory.Image(now.transform, "Open", new Vector2(0.93f, 0.5f), Vector2.Zero, new Vector2(44f, 44f), Color.white, UiSprite.ArrowUp)
            .raycastTarget = false;
        now.onClick.AddListener(director.NowEasyBtPush);
        director.easybar = bar.gameObject;
        director.NowEasyBt = now.gameObject;
    }

    /// <summary>GAME START; what it starts belongs to the battle set-up.</summary>
    static void GameStart(Transform root, camera director)
    {
        var size = new Vector2(420f, 150f);
        var group = UiGrid.Group(root, ControlNames.playbt, 10f, 4f, size);
        var start = UiFactory.Button(group.transform, ControlNames.gamestrat, new Vector2(0.5f), Vector2.Zero, size, "GAME START", MenuStyles.Start);
        start.GetComponent<Image>()!.outlineWidth = 4f;
        director.gamestrat = start.gameObject;
    }

    static void Settings(Transform root, camera director)
    {
        var settings = UiGrid.Button(root, ControlNames.SettingButton, 18.6f, 18f, new Vector2(240f, 96f), "セッティング", MenuStyles.Menu);
        settings.onClick.AddListener(director.Set);
        director.SettingButton = settings.gameObject;
    }
}
