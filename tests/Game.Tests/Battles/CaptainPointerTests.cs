using Minagiri.Platform;
using Minagiri.Platform.UI;
using Minagiri.Progress;

namespace Minagiri.Tests.Battles;

public class CaptainPointerTests
{
    /// <summary>
    /// A newcomer's school battle: she starts in a classroom upstairs and the nearest enemy captain is
    /// downstairs. Holding the stick the way the arrow points, and nothing else, brings her down the
    /// corridor and the stairs to a captain.
    /// </summary>
    [Fact]
    public void Running_the_way_the_arrow_points_leads_her_to_an_enemy_captain()
    {
        var store = new MemoryKeyValueStore();
        store.SetInt(Tutorial.play, TutorialStep.Finished);
        using var game = HeadlessGame.Start(store, seed: 3);
        game.Click(ControlNames.gamestrat);
        game.Step(30);
        var pointer = game.Find("CaptainPointer")!.GetComponent<UiRect>()!;
        var label = game.Find("CaptainPointer")!.transform.Find("Distance")!.GetComponent<Text>()!;
        var leader = game.Director.targetObj!.transform;
        int first = Metres(label.text), nearest = first;
        var start = leader.position;

        for (int t = 0; t < 40 * 6 && nearest > 3; t++)
        {
            // Where the arrow stands on its oval round the middle of the screen says which way to go.
            var p = pointer.anchorMin;
            float angle = MathF.Atan2((p.X - 0.5f) / 0.36f, (p.Y - 0.52f) / 0.25f);
            game.SetStick(MathF.Sin(angle), MathF.Cos(angle));
            game.Step(10);
            if (label.enabled) nearest = Math.Min(nearest, Metres(label.text));
            else nearest = Math.Min(nearest, 3);
        }
        Assert.True(first > 10, $"the captain started {first} m off");
        Assert.True(nearest <= 3, $"following the arrow from {start} she came no nearer than {nearest} m of {first} m, to {leader.position}");
    }

    static int Metres(string text)
    {
        int at = text.IndexOf('m');
        return int.Parse(text.AsSpan(3, at - 3));
    }
}
