using System.Numerics;
using Minagiri.Platform;
using Minagiri.Platform.UI;

namespace Minagiri.Content.Ui;

/// <summary>
/// The front menu's ways into play: GAME START starts the chosen stage (the town stage starts the
/// town), and the special-stage button starts the battle for the school against the jonson side.
/// </summary>
public static class GameStartButtons
{
    static readonly UiStyle Jonson = MenuStyles.Menu with { button = Color.Hex(0x7A2FB8) };

    /// <summary>Wires GAME START and adds the special-stage button to the front menu (<paramref name="frontMenu"/>, live); returns the button, not yet live.</summary>
    public static GameObject Build(Transform frontMenu, camera director)
    {
        director.gamestrat?.GetComponent<Button>()?.onClick.AddListener(() => director.play(0));
        var entry = UiFactory.Button(frontMenu, ControlNames.JonsonStage, Vector2.Zero, Vector2.Zero, new Vector2(380f, 120f),
            "特別ステージ\nジョンソン決戦", Jonson);
        UiGrid.Centre(entry.GetComponent<UiRect>()!, 16.6f, 4f);
        entry.onClick.AddListener(director.JonsonStageEntry);
        return entry.gameObject;
    }
}
