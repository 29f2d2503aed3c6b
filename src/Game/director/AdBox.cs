using Minagiri.Platform;
using Minagiri.Platform.UI;
using Minagiri.Progress;

namespace Minagiri;

// The advert box, a page of the settings panel: a shift at the town's convenience store pays
// Gold, training on the menu pays EXP, each for a rewarded video, ten views a day. Only the day of the
// month is kept, so the count also goes on on the same day of a later month. The box mutes the game;
// it is closed by the panel's cancel button or by a paid view.
public partial class camera
{
    /// <summary>The advert box's text.</summary>
    public Text? ShopADText;

    const int DailyViews = 10, Muted = -80;
    const int JobOffer = 0, TrainingOffer = 1, NoOffer = 2;

    const string LimitText = "広告\n\n今日の分の広告はもう視聴出来ません。\n明日以降に再びチャージされます";

    int Today => Engine.App.Clock.DayOfMonth;

    bool DailyLimitReached =>
        Store.GetInt(AdCounters.ADDCOUNT, 0) >= DailyViews && Today == Store.GetInt(AdCounters.ADDTIME, 0);

    /// <summary>Opens the advert box: <paramref name="a"/> 0 the job offer (the convenience store), 1 training (the menu).</summary>
    public void LookADD(int a)
    {
        if (Today != Store.GetInt(AdCounters.ADDTIME, 0)) Store.SetInt(AdCounters.ADDCOUNT, 0);
        if (DailyLimitReached)
        {
            BattleUi.Text(ShopADText, LimitText);
            a = NoOffer;
        }
        Mixer.SetFloat(MusicLevel, Muted);
        Mixer.SetFloat(EffectsLevel, Muted);
        popa?.Play();
        BattleUi.Show(SettingBar, true);
        ShowSettingPage(LookADBox);
        int left = DailyViews - Store.GetInt(AdCounters.ADDCOUNT, 0);
        if (a == TrainingOffer)
            BattleUi.Text(ShopADText, "広告\n\n修行しますか？\n動画広告視聴で" + TrainingPay() + "EXP獲得\n今日はあと" + left + "回視聴可能");
        else if (a == JobOffer)
            BattleUi.Text(ShopADText, "広告\n\nコンビニでバイトをしますか？\n動画広告視聴で" + JobPay() + "GOLD獲得\n今日はあと" + left + "回視聴可能");
    }

    /// <summary>The box's OK: a video for the job in play, for training on the menu; nothing once today's ten are watched.</summary>
    public void LookADDOK()
    {
        if (DailyLimitReached) return;
        var controller = ads.Of(Engine);
        if (controller == null) return;
        if (gamestance != 1) controller.Show(JobReward);
        else controller.Show(TrainingReward);
    }

    /// <summary>The plain advert button: a video that pays nothing.</summary>
    public void watchAds() => ads.Of(Engine)?.Show(static () => { });

    /// <summary>An interstitial, when one is loaded.</summary>
    void ShowInterstitial() => ads.Of(Engine)?.inste();

    int JobPay() => (targetObj?.GetComponent<player>()?.ClashLv ?? 0) * 10 + 200;

    int TrainingPay() => Store.GetInt(ActivityCounters.Syugyo, 0) * 10 + 300;
}
