using System.Numerics;
using Minagiri.Platform;
using Minagiri.Platform.UI;

namespace Minagiri.Content.Ui;

/// <summary>
/// The settings page's row of buttons along its lower edge: the pause screen, the credits, the age question,
/// the two web pages, and quitting (which on the front menu only closes the panel). The page's own close
/// button is the status sheet's.
/// </summary>
public static class SettingsMenuRow
{
    public const string Close = ControlNames.SettingClose, Pause = ControlNames.PauseBt, Credits = ControlNames.creditBt,
        Age = ControlNames.AgeBt, OtherGames = ControlNames.OtherGameBt, Privacy = ControlNames.privacy, Quit = ControlNames.QuitBt;

    static readonly Vector2 ButtonSize = new(270f, 92f);
    const float Step = 282f;
    const int Buttons = 6;

    /// <summary>Hangs the row just under the settings page <paramref name="page"/> (already built), in the screen's margin.</summary>
    internal static void Build(Transform page, camera director)
    {
        var row = UiFactory.Group(page, "SettingMenu", new Vector2(0.5f, 0f), new Vector2(0f, -12f), new Vector2(Buttons * Step, ButtonSize.Y));
        row.pivot = new Vector2(0.5f, 1f);
        var r = row.transform;
        Add(r, 0, Pause, "ポーズ", director.PauseBt);
        Add(r, 1, Credits, "クレジット", director.credittt);
        Add(r, 2, Age, "年齢確認", director.AgeRequqlale);
        Add(r, 3, OtherGames, "他のゲーム", director.OtherGame);
        Add(r, 4, Privacy, "プライバシーポリシー", director.PrivacyPolisy);
        Add(r, 5, Quit, "メニューに戻る", director.QuitBtPush, MenuStyles.Start);
    }

    static void Add(Transform row, int column, string name, string label, Action handler, UiStyle? style = null)
    {
        var b = UiFactory.Button(row, name, new Vector2(0f, 0.5f), new Vector2(Step * (column + 0.5f), 0f), ButtonSize, label,
            style ?? MenuStyles.Menu);
        b.GetComponent<UiRect>()!.pivot = new Vector2(0.5f);
        b.onClick.AddListener(handler);
    }
}
