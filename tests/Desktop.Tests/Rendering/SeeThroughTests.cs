using System.Numerics;
using Minagiri.Desktop.Rendering;
using Minagiri.Platform;
using Minagiri.Progress;

namespace Minagiri.Tests.Rendering;

public class SeeThroughTests
{
    /// <summary>
    /// A soldier stood somewhere in the school battle's picture, placed in the camera's frame: metres to
    /// the right, up from where her chest would be at the lens's height (a low camera under a ceiling,
    /// in a crowd), and on along the view (the leader stands about 3 to 4 on).
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1.2f, true)]      // right at the lens, off the lines to her
    [InlineData(0.9f, 0f, 0.9f, true)]    // brushing the lens from the side
    [InlineData(2.5f, 0f, 2f, false)]     // beside the view, clear of her
    [InlineData(0f, -1.5f, 7f, false)]    // beyond her
    public void A_soldier_at_the_lens_or_in_the_way_is_seen_through_and_others_are_not(float right, float up, float ahead, bool fades)
    {
        var store = new MemoryKeyValueStore();
        store.SetInt(Tutorial.play, TutorialStep.Finished);
        using var game = HeadlessGame.Start(store);
        game.Click(ControlNames.gamestrat);
        game.Step(2);
        var d = game.Director;
        var cam = d.transform;
        var soldier = game.FindAll<HumanSc>()[0];
        var r = soldier.GetComponent<CharacterRenderer>()!;
        soldier.enabled = false;
        var flat = Vector3.Normalize(new Vector3(cam.forward.X, 0f, cam.forward.Z));
        var foot = cam.position - Vector3.UnitY;
        soldier.transform.position = foot + cam.right * right + Vector3.UnitY * up + flat * ahead;

        var sight = new SeeThrough();
        Assert.True(sight.Begin(d.ca!, cam.position));
        RenderWorld.GetSphere(r, out var centre, out float radius);
        Assert.Equal(fades, sight.Fades(r, centre, radius));
    }
}
