/*
 * Checks how Looks.From turns the game's description of a character (role, side, numbers, hair,
 * held item) into the values the renderer draws by. Each test fills in the fields it is about and
 * reads the resulting look back.
 */
using Minagiri.Desktop.Characters;
using Minagiri.Desktop.Rendering;
using GameColor = Minagiri.Platform.Color;

namespace Minagiri.Tests.Rendering;

public class LookMappingTests
{
    [Fact]
    public void A_leader_takes_its_side_costume_hair_and_the_weapon_it_holds()
    {
        // The held item's name carries a "(Clone)" suffix, and must still be matched to its
        // weapon.
        var look = Looks.From(new CharacterAppearance
        {
            role = CharacterRole.Leader, team = 2, number = 3, hairNo = 4, hairColor = new GameColor(0.3f, 0.3f, 0.9f), heldItem = "AK(Clone)",
        });
        Assert.Equal(CharacterKind.Leader, look.Kind);
        Assert.Equal(Faction.Aoi, look.Faction);
        Assert.Equal(Costume.SummerUniform, look.Costume);
        Assert.Equal(HairStyle.Spiky, look.Hair);
        Assert.Equal(HeldWeapon.AK, look.Weapon);
        // The hair colour becomes a vector, with blue, given third, in Z.
        Assert.Equal(0.9f, look.HairColor.Z);
    }

    [Theory]
    [InlineData(21, CharacterKind.Bear)]
    [InlineData(24, CharacterKind.Car)]
    [InlineData(10, CharacterKind.Soldier)]
    public void A_soldier_number_picks_its_body_and_the_transform_alone_sizes_it(int heiNo, CharacterKind kind)
    {
        var look = Looks.From(new CharacterAppearance { role = CharacterRole.Soldier, team = 0, number = heiNo });
        Assert.Equal(kind, look.Kind);
        // The scale stays 1 even for a bear or a car.
        Assert.Equal(1f, look.Scale);
    }

    [Fact]
    public void An_unknown_side_is_drawn_as_wild()
    {
        Assert.Equal(Faction.Wild, Looks.From(new CharacterAppearance { role = CharacterRole.Soldier, team = 9 }).Faction);
    }
}
