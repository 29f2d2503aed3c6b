using System.Numerics;
using Minagiri.Progress;
using Minagiri.Tests.Director;

namespace Minagiri.Tests.Content;

/// <summary>
/// The content lint of the front menu: on every stage the menu shows, no soldier stands in the menu
/// camera's picture nearer than the carousel, where it would hide the leader being chosen.
/// </summary>
public class MenuViewClearTests
{
    /// <summary>Heights over a soldier's feet that are tested: shins, waist, chest, head.</summary>
    static readonly float[] BodyHeights = [0.3f, 0.9f, 1.3f, 1.6f];
    /// <summary>How far round a soldier its body reaches.</summary>
    const float BodyRadius = 0.35f;

    [Theory]
    [InlineData(0)]     // a new player
    [InlineData(400)]   // just out of the first battle, with the menu lessons to come
    [InlineData(1000)]  // every lesson done
    public void No_soldier_stands_between_a_menu_camera_and_its_carousel_on_any_stage(int tutorialStep)
    {
        using var game = MenuFixture.Start(1280, 720, (Stats.Clash, 99), (Tutorial.play, tutorialStep));
        var problems = new List<string>();
        var seen = new HashSet<int>();
        for (int press = 0; press < 8; press++)
        {
            game.Step(30);
            var d = game.Director;
            if (seen.Add(d.StageNo)) problems.AddRange(InFrontOfCarousel(game, d));
            game.Click(ControlNames.stageselect);
        }
        Assert.Equal(6, seen.Count);
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// <summary>Soldiers of the scene whose body shows in the menu camera's picture nearer than the carousel row.</summary>
    public static IEnumerable<string> InFrontOfCarousel(HeadlessGame game, camera d)
    {
        var cam = d.ca!;
        int w = game.Engine.Screen.width, h = game.Engine.Screen.height;
        var carousel = d.honoka!.transform.position;
        float carouselDepth = cam.WorldToScreenPoint(carousel + new Vector3(0, 1f, 0), w, h).Z;
        foreach (var s in game.FindAll<HumanSc>())
        {
            var o = s.gameObject;
            if (o == d.Dhon1 || o == d.Dtai1 || o == d.Daoi1) continue;
            var feet = o.transform.position;
            foreach (float up in BodyHeights)
            foreach (var side in new[] { Vector3.Zero, cam.transform.right * BodyRadius, -cam.transform.right * BodyRadius })
            {
                var p = cam.WorldToScreenPoint(feet + new Vector3(0, up, 0) + side, w, h);
                if (p.Z <= 0f || p.Z >= carouselDepth || p.X < 0 || p.X > w || p.Y < 0 || p.Y > h) continue;
                yield return $"stage {d.StageNo}: {o.name} at {feet} shows {p.Z:0.0} m from the menu camera, nearer than the carousel at {carouselDepth:0.0} m";
                goto next;
            }
            next: ;
        }
    }
}
