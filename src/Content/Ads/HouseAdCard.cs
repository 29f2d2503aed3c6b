/*
 * Draws the house network's current advert and sends the player's close request back to it. Build
 * lays out the controls once, hidden, and from then on Update polls the network's Showing each
 * frame: a new showing fills in the advert, a null one hides the card. The network owns all timing
 * and reward state; this class keeps only a copy of what it last drew, to tell when the status
 * line and close button need refreshing.
 */
using System.Numerics;
using Minagiri.Platform;
using Minagiri.Platform.Ads;
using Minagiri.Platform.UI;

namespace Minagiri.Content.Ads;

/// <summary>
/// Shows the house network's advert over the whole screen, above everything: the advert's headline, line
/// and sign on its colour, the video's progress or the interstitial's wait, and the close control. It
/// lives through scene loads with the advertising controller, since an interstitial comes right before
/// one. It redraws its words only when the shown second changes.
/// </summary>
public sealed class HouseAdCard : Behaviour
{
    public const string CloseControl = ControlNames.AdClose;
    const int SortingOrder = 100;

    HouseAdNetwork network = null!;
    GameObject card = null!;
    Image backing = null!;
    Text title = null!, line = null!, sign = null!, status = null!;
    Slider progress = null!;
    Button close = null!;
    HouseAdShowing? shown;
    /// <summary>
    /// The second last written to the status line; -1 means nothing is drawn yet for this showing
    /// and forces the first write.
    /// </summary>
    int shownSecond = -1;
    bool shownRewarded, shownClosable;

    /// <summary>Builds the card's canvas (hidden) for <paramref name="network"/> and keeps it through scene loads.</summary>
    public static HouseAdCard Build(Scene scene, HouseAdNetwork network)
    {
        var canvas = UiFactory.Canvas(scene, "AdCardCanvas", SortingOrder);
        var view = canvas.gameObject.AddComponent<HouseAdCard>();
        view.network = network;
        view.Lay(canvas.transform);
        scene.DontDestroyOnLoad(canvas.gameObject);
        scene.Add(canvas.gameObject);
        return view;
    }

    /// <summary>
    /// Creates every control under the canvas with empty words, which Update fills in per advert.
    /// The fields assigned here must exist before the first Update, so Build calls this before
    /// adding the canvas to the scene.
    /// </summary>
    void Lay(Transform root)
    {
        backing = UiFactory.Image(root, "AdCard", new Vector2(0.5f), Vector2.Zero, Vector2.Zero, Color.black);
        backing.rectTransform.Stretch();
        card = backing.gameObject;
        var c = card.transform;
        var tag = UiFactory.Panel(c, "AdTag", new Vector2(0f, 1f), new Vector2(30f, -30f), new Vector2(150f, 70f), MenuStyles.Banner);
        UiFactory.Label(tag.transform, "Text", new Vector2(0.5f), Vector2.Zero, new Vector2(140f, 60f), "広告", 38, Color.white);
        var emblem = UiFactory.Image(c, "AdSign", new Vector2(0.5f), new Vector2(0f, 160f), new Vector2(380f, 380f), Color.Hex(0xFFFFFF, 0.92f),
            UiSprite.Circle);
        emblem.outlineWidth = 10f;
        emblem.outlineColor = MenuStyles.Gold;
        sign = UiFactory.Label(emblem.transform, "Text", new Vector2(0.5f), Vector2.Zero, new Vector2(320f, 320f), "", 230, Color.Hex(0x141A2A));
        title = UiFactory.Label(c, "AdTitle", new Vector2(0.5f), new Vector2(0f, -110f), new Vector2(1700f, 130f), "", 96, Color.white);
        title.shadowColor = MenuStyles.Shadow;
        title.resizeTextForBestFit = true;
        title.resizeTextMaxSize = 96;
        title.resizeTextMinSize = 40;
        line = UiFactory.Label(c, "AdLine", new Vector2(0.5f), new Vector2(0f, -220f), new Vector2(1700f, 80f), "", 48, Color.white);
        line.shadowColor = MenuStyles.Shadow;
        progress = UiFactory.Gauge(c, "AdProgress", new Vector2(0.5f, 0f), new Vector2(0f, 160f), new Vector2(1200f, 36f), MenuStyles.Gold, 1f);
        status = UiFactory.Label(c, "AdStatus", new Vector2(0.5f, 0f), new Vector2(0f, 60f), new Vector2(1300f, 80f), "", 44, Color.white);
        status.shadowColor = MenuStyles.Shadow;
        close = UiFactory.Button(c, CloseControl, new Vector2(1f, 1f), new Vector2(-30f, -30f), new Vector2(230f, 90f), "× 閉じる", MenuStyles.Menu);
        // Only asks the network to close; the card goes away when Update next finds Showing null.
        close.onClick.AddListener(() => network.Close());
        // Hides the child panel and not the canvas that carries this behaviour, so Update keeps
        // running and can bring the card back.
        card.SetActive(false);
    }

    protected override void Update()
    {
        var showing = network.Showing;
        if (showing == null)
        {
            if (shown != null) card.SetActive(false);
            shown = null;
            return;
        }
        if (showing != shown)
        {
            shown = showing;
            // A new advert may start on the same second and flags as the last one, so this reset
            // gets its status and button past the early return below.
            shownSecond = -1;
            var ad = showing.Advert;
            backing.color = ad.Colour;
            title.text = ad.Title;
            line.text = ad.Line;
            sign.text = ad.Sign;
            progress.gameObject.SetActive(showing.Kind == HouseAdKind.RewardedVideo);
            card.SetActive(true);
        }
        // Set ahead of the early return so the bar moves every frame, not once a second. A zero
        // length counts as full, which avoids dividing by zero.
        progress.value = showing.Length > 0f ? showing.Elapsed / showing.Length : 1f;
        // Rounded up, so 4.2 seconds left reads as 5 and 0 appears only once no time is left.
        int second = (int)MathF.Ceiling(showing.SecondsLeft);
        // The two flags are compared as well, since a reward or the right to close can change
        // while the rounded second stays the same.
        if (second == shownSecond && showing.Rewarded == shownRewarded && showing.CanClose == shownClosable) return;
        shownSecond = second;
        shownRewarded = showing.Rewarded;
        shownClosable = showing.CanClose;
        close.interactable = showing.CanClose;
        status.text = Status(showing, second);
    }

    /// <summary>
    /// The arms are tried in order: a rewarded video is settled by the first two, whether or not it
    /// can be closed, so the closable arm speaks only for the other kinds.
    /// </summary>
    static string Status(HouseAdShowing showing, int second) => showing.Kind switch
    {
        HouseAdKind.RewardedVideo when showing.Rewarded => "視聴完了！　「× 閉じる」で報酬を受け取ります",
        HouseAdKind.RewardedVideo => "動画広告　あと" + second + "秒で報酬（途中で閉じると報酬はもらえません）",
        _ when showing.CanClose => "「× 閉じる」で戻ります",
        _ => "あと" + second + "秒で閉じられます",
    };
}
