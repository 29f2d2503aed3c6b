using System.Numerics;
using Minagiri.Platform;
using Minagiri.Platform.UI;

namespace Minagiri.Content.Ui;

/// <summary>
/// The settings page's row of buttons along its foot, under the sliders and the status sheet: the pause
/// screen, the credits, the age question, the two web pages, and quitting (which on the front menu only
/// closes). The page's close button is the status sheet's, at its top right.
/// </summary>
public static class SettingsButtonRow
{
    public const string Close = ControlNames.SettingClose, Pause = ControlNames.PauseBt, Credits = ControlNames.creditBt,
        Age = ControlNames.AgeBt, OtherGames = ControlNames.OtherGameBt, Privacy = ControlNames.privacy, Quit = ControlNames.QuitBt;

    static readonly Vector2 ButtonSize = new(270f, 78f);
    const float Gap = 290f, FromFoot = 54f;

    /// <summary>Lays the row across the foot of the settings page <paramref name="page"/> (already built).</summary>
    internal static void Build(Transform page, camera director)
    {
        Add(page, 0, Pause, "ポーズ", director.PauseBt);
        Add(page, 1, Credits, "クレジット", director.credittt);
        Add(page, 2, Age, "年齢確認", director.AgeRequqlale);
        Add(page, 3, OtherGames, "他のゲーム", director.OtherGame);
        Add(page, 4, Privacy, "プライバシーポリシー", director.PrivacyPolisy);
        Add(page, 5, Quit, "メニューに戻る", director.QuitBtPush, MenuStyles.Start);
    }

    const int Count = 6;

    static void Add(Transform page, int slot, string name, string label, Action handler, UiStyle? style = null)
    {
        float x = (slot - (Count - 1) / 2f) * Gap;
        var b = UiFactory.Button(page, name, new Vector2(0.5f, 0f), new Vector2(x, FromFoot), ButtonSize, label, style ?? MenuStyles.Menu);
        b.GetComponentInChildren<Text>()!.fontSize = 30;
        b.onClick.AddListener(handler);
    }
}
