/*
 * Checks that render settings, lights, cameras, materials, colours and bounds give back what the
 * game sets. Values are often written by one route and read by another, such as a named shader
 * property against its short form, or the fixture's camera against the world's main camera, to
 * show that both lead to the same state. The material tests guard the split between shared
 * materials, which affect every renderer using them, and the copies a renderer makes for itself.
 * No test here steps a frame: the results must hold right after the assignment.
 */
using System.Numerics;
using Minagiri.Platform;

namespace Minagiri.Tests;

public class RenderDataTests
{
    [Fact]
    public void The_sky_tint_light_and_ambient_keep_what_the_game_sets()
    {
        var f = new RenderFixture();
        var settings = f.World.settings;
        Assert.Equal(RenderSettings.DefaultTint, settings.skyTint);

        var dusk = new Color(0.8f, 0.6f, 0.6f, 1f);
        // Written on the skybox material by property name and read back below as skyTint too, so
        // the setting must not hold a separate value.
        settings.skybox.SetColor("_Tint", dusk);
        settings.ambientIntensity = 0.2f;
        Assert.Equal(dusk, settings.skybox.GetColor("_Tint"));
        Assert.Equal(dusk, settings.skyTint);
        Assert.Equal(0.2f, settings.ambientIntensity);

        var sun = f.Add<Light>(Vector3.Zero, "directional");
        // A quarter turn about x swings the forward axis from +z to -y. The direction is compared
        // by distance because the rotation leaves small rounding errors.
        sun.transform.eulerAngles = new Vector3(90f, 0f, 0f);
        sun.intensity = 2f;
        sun.color = new Color(0.8f, 0.8f, 0.8f, 1f);
        Assert.Same(sun, f.World.sun);
        Assert.Equal(2f, f.World.sun!.intensity);
        Assert.Equal(new Color(0.8f, 0.8f, 0.8f), f.World.sun.color);
        Assert.True(Vector3.Distance(new Vector3(0f, -1f, 0f), sun.direction) < 1e-5f); // shining straight down
    }

    [Fact]
    public void Camera_settings_round_trip()
    {
        var f = new RenderFixture();
        f.Camera.fieldOfView = 62f;
        f.Camera.farClipPlane = 20f;
        Assert.Equal(62f, f.World.mainCamera!.fieldOfView);
        Assert.Equal(20f, f.World.mainCamera.farClipPlane);
    }

    [Fact]
    public void A_shared_material_recolours_every_renderer_and_an_own_copy_only_its_renderer()
    {
        var f = new RenderFixture();
        var hair = new Material(ShaderIds.Hair, Color.white, "hair");
        var a = f.Shape(Vector3.Zero);
        var b = f.Shape(Vector3.One);
        a.sharedMaterial = hair;
        b.sharedMaterial = hair;

        // Changed after both renderers were given the material, so b can only show the new colour
        // if it holds the same object and not a copy.
        hair.color = new Color(0f, 1f, 0f, 0f);
        Assert.Equal(hair.color, b.sharedMaterial.color);

        // Reading `material` gives the renderer a copy of its own and puts it in the slot, so
        // sharedMaterial returns that copy from here on and b keeps green. The copy is made once:
        // the last assertion reads it twice and expects one object.
        a.material.color = Color.red;
        Assert.Equal(Color.red, a.sharedMaterial.color); // the renderer now shows its own copy
        Assert.Equal(new Color(0f, 1f, 0f, 0f), b.sharedMaterial.color);
        Assert.Equal(ShaderIds.Hair, a.material.shader);
        Assert.Same(a.material, a.material);
    }

    [Fact]
    public void A_material_slot_takes_another_shader_on_its_own()
    {
        var f = new RenderFixture();
        var mask = new Material(ShaderIds.HairMask, Color.white, "HairMask");
        var skin = f.Shape(Vector3.Zero);
        var shared = new[] { new Material(ShaderIds.Standard, Color.white), new Material(ShaderIds.Hair, Color.white) };
        skin.sharedMaterials = shared;

        // Going through `materials` gives the slot its own copy, so the new shader reaches the
        // renderer but not the entry in the `shared` array.
        skin.materials[1].shader = mask.shader;
        Assert.Equal(ShaderIds.HairMask, skin.sharedMaterials[1].shader);
        Assert.Equal(ShaderIds.Hair, shared[1].shader);
        // A renderer must keep at least one material. Assert.Throws wants exactly
        // ArgumentException; a derived type would fail.
        Assert.Throws<ArgumentException>(() => skin.sharedMaterials = Array.Empty<Material>());
    }

    [Fact]
    public void Texture_offset_and_scale_and_named_colours_round_trip()
    {
        var m = new Material(ShaderIds.Standard, Color.white);
        Assert.Equal(Vector2.Zero, m.mainTextureOffset);
        Assert.Equal(Vector2.One, m.mainTextureScale);
        m.SetTextureScale("_MainTex", new Vector2(0.125f, 0.125f));
        m.SetTextureOffset("_MainTex", new Vector2(0f, 0.5f));
        Assert.Equal(new Vector2(0.125f, 0.125f), m.mainTextureScale);
        Assert.Equal(new Vector2(0f, 0.5f), m.mainTextureOffset);

        // The copy takes over scale and offset, then goes its own way: moving its offset leaves
        // the source at (0, 0.5), while the scale it was not given anew is still 0.125.
        var copy = new Material(m);
        copy.mainTextureOffset = Vector2.One;
        Assert.Equal(new Vector2(0f, 0.5f), m.mainTextureOffset);
        Assert.Equal(new Vector2(0.125f, 0.125f), copy.mainTextureScale);
        Assert.Equal(Color.white, m.GetColor("_EmissionColor"));
    }

    /// <summary>
    /// The shader decides first, and alpha counts only for some. Standard and Hair stay opaque even
    /// at alpha 0, Transparent and Emissive switch below 1, and Water is transparent even at 1.
    /// </summary>
    [Theory]
    [InlineData(ShaderIds.Standard, 1f, false)]
    [InlineData(ShaderIds.Standard, 0f, false)]      // the soldiers' hair colour is written with alpha 0
    [InlineData(ShaderIds.Hair, 0f, false)]
    [InlineData(ShaderIds.Transparent, 0.5f, true)]
    [InlineData(ShaderIds.Transparent, 1f, false)]
    [InlineData(ShaderIds.Emissive, 0.45f, true)]
    [InlineData(ShaderIds.Water, 1f, true)]
    public void Water_always_and_the_see_through_shaders_below_full_alpha_draw_as_transparent(string shader, float alpha, bool transparent)
    {
        Assert.Equal(transparent, new Material(shader, new Color(1f, 1f, 1f, alpha)).isTransparent);
    }

    [Fact]
    public void Colours_blend_and_clamp_the_blend()
    {
        var mid = Color.Lerp(Color.black, Color.white, 0.25f);
        Assert.Equal(new Color(0.25f, 0.25f, 0.25f, 1f), mid);
        // A blend factor of 3 is held to 1; carried on past the end it would give channels of 3.
        Assert.Equal(Color.white, Color.Lerp(Color.black, Color.white, 3f));
    }

    [Fact]
    public void World_bounds_follow_position_rotation_and_scale()
    {
        var f = new RenderFixture();
        var r = f.Shape(new Vector3(2f, 0f, 0f));
        r.transform.localScale = new Vector3(4f, 1f, 1f);
        r.transform.eulerAngles = new Vector3(0f, 90f, 0f);
        // Scaled to 4 × 1 × 1, the cube has half sizes 2, 0.5 and 0.5. The quarter turn about y
        // swaps the x and z ones, and the centre stays at the object's position.
        var b = r.bounds;
        Assert.Equal(2f, b.center.X, 4);
        Assert.Equal(0.5f, b.extents.X, 4);
        Assert.Equal(2f, b.extents.Z, 4);
    }
}
