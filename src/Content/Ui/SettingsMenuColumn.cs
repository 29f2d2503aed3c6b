using System.Numerics;
using Minagiri.Platform;
using Minagiri.Platform.UI;

namespace Minagiri.Content.Ui;

/// <summary>
/// The settings page's column of buttons, beside the sliders: close the panel, the pause screen, the
/// credits, the age question, the two web pages, and quitting (which on the front menu only closes).
/// </summary>
public static class SettingsMenuColumn
{
    public const string Close = ControlNames.SettingClose, Pause = ControlNames.PauseBt, Credits = ControlNames.creditBt,
        Age = ControlNames.AgeBt, OtherGames = ControlNames.OtherGameBt, Privacy = ControlNames.privacy, Quit = ControlNames.QuitBt;

    static readonly Vector2 ButtonSize = new(280f, 92f);
    const float Gap = 112f;

    /// <summary>Hangs the column just outside the right edge of the settings page <paramref name="page"/> (already built).</summary>
    internal static void Build(Transform page, camera director)
    {
        var column = UiFactory.Group(page, "SettingMenu", new Vector2(1f, 0.5f), new Vector2(ButtonSize.X + 30f, 0f), new Vector2(ButtonSize.X, 7 * Gap));
        var c = column.transform;
        Add(c, 0, Close, "閉じる", director.Set, MenuStyles.Start);
        Add(c, 1, Pause, "ポーズ", director.PauseBt);
        Add(c, 2, Credits, "クレジット", director.credittt);
        Add(c, 3, Age, "年齢確認", director.AgeRequqlale);
        Add(c, 4, OtherGames, "他のゲーム", director.OtherGame);
        Add(c, 5, Privacy, "プライバシー\nポリシー", director.PrivacyPolisy);
        Add(c, 6, Quit, "メニューに戻る", director.QuitBtPush, MenuStyles.Start);
    }

    static void Add(Transform column, int row, string name, string label, Action handler, UiStyle? style = null)
    {
        var b = UiFactory.Button(column, name, new Vector2(0.5f, 1f), new Vector2(0f, -row * Gap), ButtonSize, label, style ?? MenuStyles.Menu);
        b.GetComponent<UiRect>()!.pivot = new Vector2(0.5f, 1f);
        b.onClick.AddListener(handler);
    }
}
