/*
 * Checks how the palette's surfaces section decides what a part is laid with, by loading a palette
 * and one stage file built from strings. Parse joins the two and hands them to TownLoader, and the
 * tests put their own surfaces section in front of the shared Colours. A last test looks at the
 * shipped town instead.
 */
using Minagiri.Content.Town;

namespace Minagiri.Tests.Content;

/// <summary>The palette says which colours are laid as tiles, planks, turf or tarmac, and every part of that colour is.</summary>
public class TownSurfaceTests
{
    static TownLayout Parse(string palette, string parts) => TownLoader.Parse(new List<ContentFile>
    {
        new(TownLoader.PaletteFile, palette),
        new("town/test.yaml", "root: StageTest\nparts:\n" + parts),
    });

    const string Colours = "colors:\n  lawn: \"#00ff00\"\n  road: \"#333333\"\n  paint: \"#ff0000\"\n";

    [Fact]
    public void A_part_takes_the_surface_of_its_colour_whoever_names_it()
    {
        var town = Parse("surfaces:\n  turf: [lawn]\n  tarmac: [road]\n" + Colours,
            "  - box: {color: lawn, x: [0, 1], y: [0, 1], z: [0, 1]}\n"
            + "  - box: {color: \"#333333\", x: [0, 1], y: [0, 1], z: [0, 1]}\n"
            + "  - box: {color: paint, x: [0, 1], y: [0, 1], z: [0, 1]}\n");
        // The second box gives road's value as a hex code and still becomes Tarmac, so the match
        // is on the colour and not its name. Paint is in no surface list and stays Plain.
        Assert.Equal(new[] { Surface.Turf, Surface.Tarmac, Surface.Plain }, town.Parts.Select(p => p.Surface));
    }

    [Theory]
    [InlineData("surfaces:\n  marble: [lawn]\n", "unknown surface 'marble'")]
    [InlineData("surfaces:\n  turf: [moss]\n", "names 'moss', which is not a colour")]
    [InlineData("surfaces:\n  turf: [lawn]\n  tarmac: [lawn]\n", "'lawn' is laid as Turf already")]
    public void A_palette_that_cannot_be_laid_is_refused(string surfaces, string message)
    {
        // The box is valid and names no colour, so the refusal can only come from the palette.
        var error = Assert.Throws<ContentException>(() => Parse(surfaces + Colours, "  - box: {x: [0, 1], y: [0, 1], z: [0, 1]}\n"));
        Assert.Equal(TownLoader.PaletteFile, error.File);
        Assert.Contains(message, error.Message);
    }

    [Fact]
    public void The_shipped_town_lays_its_grass_roads_and_floors()
    {
        // Unseen parts are left out, so a surface found only on hidden geometry does not count as
        // laid.
        var laid = TownLoader.Shipped.Parts.Where(p => p.Visible).Select(p => p.Surface).ToHashSet();
        Assert.Superset(new HashSet<Surface> { Surface.Tiles, Surface.Planks, Surface.Turf, Surface.Tarmac }, laid);
    }
}
