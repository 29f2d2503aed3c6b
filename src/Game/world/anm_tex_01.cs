using System.Numerics;
using Minagiri.Platform;

namespace Minagiri;

/// <summary>A sprite sheet played on the renderer's texture: frames left to right, rows from the top down.</summary>
public class anm_tex_01 : Behaviour
{
    public int uvAnimationTileX = 8;
    public int uvAnimationTileY = 8;
    public float framesPerSecond = 24f;

    Material? sheet;

    protected override void Update()
    {
        sheet ??= GetComponent<MeshRenderer>()?.material;
        if (sheet == null) return;
        int x = uvAnimationTileX, y = uvAnimationTileY;
        int index = (int)(Time.time * framesPerSecond) % (x * y);
        sheet.SetTextureScale(Material.MainTexture, new Vector2(1f / x, 1f / y));
        sheet.SetTextureOffset(Material.MainTexture, new Vector2((float)(index % x) / x, 1f - 1f / y - (float)(index / x) / y));
    }
}
