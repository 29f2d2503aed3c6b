using Minagiri.Desktop.Rendering;

namespace Minagiri.Tests.Rendering;

public class CharacterLodTests
{
    /// <summary>Heights in pixels, frame after frame, and the level each frame must give.</summary>
    [Theory]
    [InlineData(new[] { 200f, 140f, 135f, 130f, 160f, 170f }, "FFFLLF")]      // full until well under its height, back only well over it
    [InlineData(new[] { 40f, 55f, 60f, 64f, 52f, 48f }, "IIIL LI")]          // the same margin at the pictures' height
    [InlineData(new[] { 100f, 20f, 300f }, "LIF")]                           // a jump right across both heights
    public void A_character_keeps_its_level_until_it_is_well_past_the_switching_height(float[] heights, string levels)
    {
        levels = levels.Replace(" ", "");
        var lod = new CharacterLod();
        var someone = new CharacterRenderer();
        for (int i = 0; i < heights.Length; i++)
        {
            lod.BeginFrame();
            var level = lod.Choose(someone, heights[i], mayBeImpostor: true);
            Assert.Equal(levels[i], level.ToString()[0]);
        }
    }

    [Fact]
    public void Who_may_not_be_a_picture_stays_low_poly_and_one_unseen_for_a_frame_starts_afresh()
    {
        var lod = new CharacterLod();
        var captain = new CharacterRenderer();
        var soldier = new CharacterRenderer();
        lod.BeginFrame();
        Assert.Equal(CharacterLevel.LowPoly, lod.Choose(captain, 10f, mayBeImpostor: false));
        Assert.Equal(CharacterLevel.LowPoly, lod.Choose(soldier, 60f, mayBeImpostor: true));
        lod.BeginFrame();   // the soldier is out of view this frame
        lod.BeginFrame();
        Assert.Equal(CharacterLevel.Impostor, lod.Choose(soldier, 52f, mayBeImpostor: true));
    }
}
