/*
 * Builds characters as lists of coloured parts and checks what a viewer could tell apart:
 * costumes, hair, sides, ranks, weapons and giants. Most tests go from a CharacterLook through the
 * fixture's Build to the parts, then compare colours, bounds or a Signature string. Where looks
 * must be unique, the strings go into a HashSet, whose Add returns false on a repeat. Other tests
 * skip the parts and check how numbers and item names choose a look. Some rely on the order in
 * which the rig emits parts, so reordering them there breaks tests here.
 */
using System.Numerics;
using Minagiri.Desktop.Characters;
using static Minagiri.Tests.Characters.RigFixture;

namespace Minagiri.Tests.Characters;

public sealed class LookTests
{
    /// <summary>What a viewer tells apart: the sequence of shapes, their sizes and colours.</summary>
    static string Signature(Part[] parts) => string.Join(";", parts.Select(p =>
        $"{p.Shape}:{Bounds(new[] { p }).Max - Bounds(new[] { p }).Min:F2}:{p.Color:F2}"));

    [Fact]
    public void Every_costume_looks_different_on_girls_and_on_boys()
    {
        foreach (var team in new[] { Faction.Honoka, Faction.Taichi })
        {
            // A new set for each team, since costumes only have to differ among wearers of the
            // same team.
            var seen = new HashSet<string>();
            // Only the costume number changes; team, hair number, hair colour, pose and time stay
            // the same.
            foreach (var costume in Enum.GetValues<Costume>())
                Assert.True(seen.Add(Signature(Build(CharacterLook.Leader(team, (int)costume, 0, Vector3.One), CharacterPose.Idle, 0f))),
                    $"{team} {costume} looks like another costume");
        }
    }

    [Fact]
    public void Girls_wear_skirts_and_boys_trousers_in_the_blazer()
    {
        var girl = Build(Girl, CharacterPose.Idle, 0f);
        var boy = Build(Boy, CharacterPose.Idle, 0f);
        // The widest flare below the hips is the skirt.
        float Hem(Part[] parts) => parts.Where(p => p.Shape == ShapeKind.Flare && p.World.Translation.Y < 0.8f)
            .DefaultIfEmpty()
            .Max(p => Bounds(new[] { p }).Max.X - Bounds(new[] { p }).Min.X);
        // The wide gap between the two limits keeps small changes of shape from blurring skirt and
        // trousers.
        Assert.True(Hem(girl) > 0.33f);
        // Trousers may leave no flare this low. DefaultIfEmpty then hands Max one default part,
        // because Max over an empty run of floats throws.
        Assert.True(Hem(boy) < 0.2f);
    }

    [Fact]
    public void Every_hair_style_has_its_own_silhouette()
    {
        foreach (bool girl in new[] { true, false })
        {
            var seen = new HashSet<string>();
            for (int style = 0; style <= 5; style++)
            {
                var look = CharacterLook.Leader(girl ? Faction.Aoi : Faction.Taichi, 1, style, new Vector3(0.3f, 0.3f, 0.9f));
                // Hair is found by its exact colour, so this needs the rig to pass the look's hair
                // colour on unchanged and opaque.
                var hair = Build(look, CharacterPose.Idle, 0f).Where(p => p.Color == new Vector4(0.3f, 0.3f, 0.9f, 1f)).ToArray();
                Assert.NotEmpty(hair);
                var (min, max) = Bounds(hair);
                // The silhouette is the number of parts plus the corners of their box, rounded to
                // hundredths; styles that agree in all of these count as repeats.
                Assert.True(seen.Add($"{hair.Length}:{min:F2}:{max:F2}"), $"hair style {style} repeats another");
            }
        }
    }

    [Fact]
    public void Hair_numbers_outside_the_six_styles_fall_back_to_the_costume_s_own()
    {
        // 6 and -1 lie just outside the valid range of 0 to 5, one on either side.
        Assert.Equal(HairStyle.Own, CharacterLook.Leader(Faction.Aoi, 1, 6, Vector3.One).Hair);
        Assert.Equal(HairStyle.Own, CharacterLook.Leader(Faction.Aoi, 1, -1, Vector3.One).Hair);
        Assert.Equal(Costume.Blazer, CharacterLook.Leader(Faction.Aoi, 0, 0, Vector3.One).Costume);
        Assert.Equal(Costume.CaptainUniform, CharacterLook.Leader(Faction.Aoi, 5, 0, Vector3.One).Costume);
    }

    [Fact]
    public void The_sides_tints_are_far_apart()
    {
        // Takes every value of the enum, so a newly added side is checked against all the others.
        // Distance is measured across red, green and blue together: tints 0.2 apart in each
        // channel are only about 0.346 apart and would fail.
        var sides = Enum.GetValues<Faction>();
        for (int i = 0; i < sides.Length; i++)
            for (int j = i + 1; j < sides.Length; j++)
                Assert.True(Vector3.Distance(FactionColors.Tint(sides[i]), FactionColors.Tint(sides[j])) > 0.35f,
                    $"{sides[i]} and {sides[j]}");
    }

    [Fact]
    public void Soldiers_of_the_three_sides_are_told_apart_by_their_main_colour()
    {
        // Index 2 is the chest in the rig's order of parts.
        var chests = new[] { Faction.Taichi, Faction.Honoka, Faction.Aoi }
            .Select(f => Build(CharacterLook.Soldier(f, 1, 0, Vector3.One), CharacterPose.Idle, 0f)[2].Color)
            .ToArray();
        for (int i = 0; i < 3; i++)
            for (int j = i + 1; j < 3; j++)
                Assert.True(Vector4.Distance(chests[i], chests[j]) > 0.15f);
    }

    /// <summary>Hue alone fails far off, in fog and for colour-blind eyes: each pair of sides differs in
    /// how light the jacket or the skirt and trousers are.</summary>
    [Fact]
    public void The_sides_uniforms_differ_in_light_and_dark_not_only_in_hue()
    {
        // A weighted brightness in which green counts most and blue least; the weights add up to
        // 1, so white gives 1. Pure red (0.3) and pure blue (0.11) are only 0.19 apart and would
        // fail the 0.25 limit despite their different hues.
        static float Light(Vector3 c) => 0.3f * c.X + 0.59f * c.Y + 0.11f * c.Z;
        var sides = new[] { Faction.Taichi, Faction.Honoka, Faction.Aoi };
        for (int i = 0; i < sides.Length; i++)
            for (int j = i + 1; j < sides.Length; j++)
            {
                var a = FactionColors.Uniform(sides[i]);
                var b = FactionColors.Uniform(sides[j]);
                // The larger of the two gaps decides, so a pair may share a jacket brightness as
                // long as the skirts or trousers differ enough.
                float apart = MathF.Max(MathF.Abs(Light(a.Jacket) - Light(b.Jacket)), MathF.Abs(Light(a.Bottom) - Light(b.Bottom)));
                Assert.True(apart > 0.25f, $"{sides[i]} and {sides[j]} differ by {apart:F2} in lightness");
            }
        // The soldiers wear it: jacket on the chest, the bottom colour below the waist.
        var soldier = Build(CharacterLook.Soldier(Faction.Aoi, 1, 0, Vector3.One), CharacterPose.Idle, 0f);
        // Ties the palette to the body: without these two checks the uniform colours could differ
        // while the soldiers wore something else. Index 2 is the chest and index 0 the part below
        // the waist.
        Assert.Equal(new Vector4(FactionColors.Uniform(Faction.Aoi).Jacket, 1f), soldier[2].Color);
        Assert.Equal(new Vector4(FactionColors.Uniform(Faction.Aoi).Bottom, 1f), soldier[0].Color);
    }

    /// <summary>The leader's mark is on her at both near levels and on nobody else, captains included.</summary>
    [Fact]
    public void Only_the_leader_wears_the_white_band_near_and_far()
    {
        static bool Marked(CharacterLook look, bool low)
        {
            var buffer = new PartBuffer();
            if (low) CharacterRig.BuildLow(look, CharacterPose.Run, 0.3f, Matrix4x4.Identity, buffer);
            else CharacterRig.Build(look, CharacterPose.Run, 0.3f, Matrix4x4.Identity, buffer);
            // Pure white sums to 3, so the limit of 2.97 lets through only colours within 0.03 of
            // it in total; (1, 1, 0.96) already fails.
            var parts = buffer.Parts.ToArray();
            // Brighter than anything else anyone wears, so it is the one white that stands out.
            return parts.Any(p => p.Color.X + p.Color.Y + p.Color.Z > 2.97f);
        }
        foreach (bool low in new[] { false, true })
        {
            Assert.True(Marked(Girl, low));
            Assert.True(Marked(Boy, low));
            // The hair here is deliberately coloured. White hair, as used in other tests, would
            // sum to 3 and be taken for the band. Number 3 is an ordinary soldier and 10 a
            // captain.
            Assert.False(Marked(CharacterLook.Soldier(Faction.Honoka, 3, 0, new Vector3(1f, 0.3f, 0.3f)), low));
            Assert.False(Marked(CharacterLook.Soldier(Faction.Aoi, 10, 0, new Vector3(0.3f, 0.3f, 1f)), low));
        }
    }

    [Fact]
    public void Tamed_animals_wear_their_side_s_colour_and_wild_ones_do_not()
    {
        var wild = Build(CharacterLook.Animal(CharacterKind.Bear, Faction.Wild), CharacterPose.Idle, 0f);
        var tamed = Build(CharacterLook.Animal(CharacterKind.Bear, Faction.Aoi), CharacterPose.Idle, 0f);
        // Compared exactly, so the animal must wear the tint unshaded and opaque.
        var aoi = new Vector4(FactionColors.Tint(Faction.Aoi), 1f);
        Assert.DoesNotContain(wild, p => p.Color == aoi);
        Assert.Contains(tamed, p => p.Color == aoi);

        var car = Build(CharacterLook.Animal(CharacterKind.Car, Faction.Honoka), CharacterPose.Idle, 0f);
        // For the car, the tint must be on the first part the rig emits.
        Assert.Equal(new Vector4(FactionColors.Tint(Faction.Honoka), 1f), car[0].Color);
    }

    [Theory]
    [InlineData(CharacterKind.Soldier)]
    [InlineData(CharacterKind.Tiger)]
    [InlineData(CharacterKind.Car)]
    public void Giants_are_scaled_up_in_every_direction(CharacterKind kind)
    {
        // Both bodies share kind, pose and time, so the giant flag is the only difference between
        // them.
        var normal = kind == CharacterKind.Soldier ? CharacterLook.Soldier(Faction.Honoka, 3, 0, Vector3.One) : CharacterLook.Animal(kind, Faction.Wild);
        var giant = kind == CharacterKind.Soldier ? CharacterLook.Soldier(Faction.Honoka, 3, 0, Vector3.One, giant: true) : CharacterLook.Animal(kind, Faction.Wild, giant: true);
        var (a0, a1) = Bounds(Build(normal, CharacterPose.Walk, 0.2f));
        var (b0, b1) = Bounds(Build(giant, CharacterPose.Walk, 0.2f));
        var ratio = (b1 - b0) / (a1 - a0);
        Assert.Equal(CharacterLook.GiantScale, ratio.X, 3);
        Assert.Equal(CharacterLook.GiantScale, ratio.Y, 3);
        Assert.Equal(CharacterLook.GiantScale, ratio.Z, 3);
        // The lowest point must scale as well, which holds when the body grows from the ground
        // origin. Growing about its middle would keep the same size ratios but push the feet
        // through the floor.
        Assert.Equal(a0.Y * CharacterLook.GiantScale, b0.Y, 3);
    }

    [Fact]
    public void Captains_stand_taller_and_wear_gold_marks()
    {
        var soldier = Build(CharacterLook.Soldier(Faction.Taichi, 1, 0, Vector3.One), CharacterPose.Idle, 0f);
        var captain = Build(CharacterLook.Soldier(Faction.Taichi, 10, 0, Vector3.One), CharacterPose.Idle, 0f);
        Assert.True(Bounds(captain).Max.Y > Bounds(soldier).Max.Y + 0.15f);
        // Strong red and green with little blue selects gold and leaves out white, whose blue is
        // 1.
        var gold = captain.Where(p => p.Color.X > 0.9f && p.Color.Y > 0.7f && p.Color.Z < 0.3f).ToArray();
        Assert.True(gold.Length >= 2, "headband and armband");
        // One gold part must sit at head height, so two marks low on the body would not do.
        Assert.Contains(gold, p => p.World.Translation.Y > 1.6f);
        Assert.DoesNotContain(soldier, p => p.Color.X > 0.9f && p.Color.Y > 0.7f && p.Color.Z < 0.3f);
    }

    [Fact]
    public void Each_weapon_is_drawn_in_the_right_hand_and_no_two_look_alike()
    {
        // The number of parts in the unarmed body. The rig adds weapon parts after the body's, so
        // everything from this index on belongs to the weapon.
        int bare = Build(Girl, CharacterPose.Idle, 0f).Length;
        var seen = new HashSet<string>();
        foreach (var weapon in Enum.GetValues<HeldWeapon>())
        {
            var look = With(Girl, weapon);
            var buffer = new PartBuffer();
            var anchors = CharacterRig.Build(look, CharacterPose.Idle, 0f, Matrix4x4.Identity, buffer);
            var extra = buffer.Parts[bare..].ToArray();
            // Checked both ways: None adds nothing, and every other weapon adds at least one part.
            Assert.Equal(weapon == HeldWeapon.None, extra.Length == 0);
            Assert.True(seen.Add(Signature(extra)), $"{weapon} looks like another weapon");
            foreach (var p in extra)
                Assert.True(Vector3.Distance(p.World.Translation, anchors.Hand.Translation) < 0.9f, $"{weapon} part far from the hand");
            // Positive X is the character's right side.
            Assert.True(anchors.Hand.Translation.X > 0.1f, "right hand");
        }
    }

    /// <summary>
    /// Numbers 20 to 24 choose animals and the car; the others tried, below and above that range,
    /// stay human. The side is kept whatever the body, and only 10 makes a captain.
    /// </summary>
    [Theory]
    [InlineData(20, CharacterKind.Elephant)]
    [InlineData(21, CharacterKind.Bear)]
    [InlineData(22, CharacterKind.Rhino)]
    [InlineData(23, CharacterKind.Tiger)]
    [InlineData(24, CharacterKind.Car)]
    [InlineData(0, CharacterKind.Soldier)]
    [InlineData(10, CharacterKind.Soldier)]
    [InlineData(50, CharacterKind.Soldier)]
    public void Soldier_numbers_pick_the_body(int heiNo, CharacterKind kind)
    {
        var look = CharacterLook.Soldier(Faction.Aoi, heiNo, 0, Vector3.One);
        Assert.Equal(kind, look.Kind);
        Assert.Equal(Faction.Aoi, look.Faction);
        Assert.Equal(heiNo == 10, look.IsCaptain);
    }

    [Fact]
    public void Gunners_carry_guns_and_the_thrower_is_a_girl_on_every_side()
    {
        foreach (var side in new[] { Faction.Taichi, Faction.Honoka, Faction.Aoi, Faction.Jonson })
        {
            Assert.Equal(HeldWeapon.HandGun, CharacterLook.Soldier(side, 4, 0, Vector3.One).Weapon);
            Assert.Equal(HeldWeapon.AK, CharacterLook.Soldier(side, 7, 0, Vector3.One).Weapon);
            Assert.True(CharacterLook.Soldier(side, 2, 0, Vector3.One).IsGirl);
            Assert.Equal(HeldWeapon.None, CharacterLook.Soldier(side, 2, 0, Vector3.One).Weapon);
        }
        // Number 1 follows its side, a boy for Taichi and a girl for Honoka, which shows that
        // being a girl on every side belongs to number 2 itself.
        Assert.False(CharacterLook.Soldier(Faction.Taichi, 1, 0, Vector3.One).IsGirl);
        Assert.True(CharacterLook.Soldier(Faction.Honoka, 1, 0, Vector3.One).IsGirl);
    }

    /// <summary>
    /// A "(Clone)" ending is ignored, so "AK(Clone)" counts as "AK". Case matters, so "ak" gives
    /// None, as do unknown names, a bare "(Clone)", an empty string and null.
    /// </summary>
    [Theory]
    [InlineData("katana", HeldWeapon.Katana)]
    [InlineData("axe(Clone)", HeldWeapon.Axe)]
    [InlineData("mop", HeldWeapon.Mop)]
    [InlineData("HandGun", HeldWeapon.HandGun)]
    [InlineData("AK(Clone)", HeldWeapon.AK)]
    [InlineData("Shotgun", HeldWeapon.Shotgun)]
    [InlineData("rocket", HeldWeapon.Rocket)]
    [InlineData("largegun", HeldWeapon.LargeGun)]
    [InlineData("ak", HeldWeapon.None)]
    [InlineData("blackboard", HeldWeapon.None)]
    [InlineData("(Clone)", HeldWeapon.None)]
    [InlineData("", HeldWeapon.None)]
    [InlineData(null, HeldWeapon.None)]
    public void Held_items_map_to_drawn_weapons_by_name(string? name, HeldWeapon weapon) =>
        Assert.Equal(weapon, HeldWeaponNames.FromItemName(name));

    [Fact]
    public void Leaders_take_the_game_s_hair_colours_and_ghosts_are_see_through()
    {
        Assert.Equal(new Vector3(0.3f, 0.3f, 0.9f), CharacterLook.DefaultHairColor(Faction.Aoi, leader: true));
        Assert.Equal(new Vector3(1.0f, 0.3f, 0.3f), CharacterLook.DefaultHairColor(Faction.Honoka, leader: false));
        Assert.Equal(Vector3.One, CharacterLook.DefaultHairColor(Faction.Wild, leader: false));
        // Every ghost part must be below full opacity, while every part of an ordinary character
        // must be exactly 1; a single part on the wrong side fails.
        Assert.All(Build(CharacterLook.Ghost(), CharacterPose.Idle, 0f), p => Assert.True(p.Color.W < 1f));
        Assert.All(Build(Girl, CharacterPose.Idle, 0f), p => Assert.Equal(1f, p.Color.W));
    }
}
