using System.Runtime.CompilerServices;

namespace Minagiri.Desktop.Rendering;

/// <summary>How a character is drawn, from how tall it shows on screen.</summary>
enum CharacterLevel : byte
{
    /// <summary>Every part of the rig, round parts cut by size.</summary>
    Full,
    /// <summary>A dozen merged pieces in the crudest meshes: the body, head and hair, one rod per limb.</summary>
    LowPoly,
    /// <summary>A pre-rendered picture on one camera-facing quad.</summary>
    Impostor,
}

/// <summary>
/// Picks each character's level by its height in pixels. A character keeps its level until it has moved
/// a good way past the switching height, so one walking to and fro across it does not flicker between
/// the two; the HP numbers over heads and the blob shadows follow the same heights.
/// </summary>
sealed class CharacterLod
{
    /// <summary>A standing character's height in metres at scale 1, for its size on screen.</summary>
    public const float StandingHeight = 1.6f;

    // Switching heights in pixels, and how far past them (a share) a character must go to switch back.
    const float FullAbove = 150f, ImpostorBelow = 56f, Band = 0.12f;

    sealed class State
    {
        public CharacterLevel Level;
        public int Frame = -2;
    }

    readonly ConditionalWeakTable<CharacterRenderer, State> states = new();
    int frame;

    public void BeginFrame() => frame++;

    /// <param name="pixelsTall">The character's height on screen.</param>
    /// <param name="mayBeImpostor">Whether a picture of it exists: leaders, captains and animals never become one.</param>
    public CharacterLevel Choose(CharacterRenderer renderer, float pixelsTall, bool mayBeImpostor)
    {
        var s = states.GetValue(renderer, static _ => new State());
        // One not drawn last frame (it came into view, or back to life) has no level to keep.
        var level = s.Frame == frame - 1 ? Step(s.Level, pixelsTall) : Fresh(pixelsTall);
        if (level == CharacterLevel.Impostor && !mayBeImpostor) level = CharacterLevel.LowPoly;
        s.Level = level;
        s.Frame = frame;
        return level;
    }

    static CharacterLevel Fresh(float px) =>
        px >= FullAbove ? CharacterLevel.Full : px < ImpostorBelow ? CharacterLevel.Impostor : CharacterLevel.LowPoly;

    static CharacterLevel Step(CharacterLevel was, float px) => was switch
    {
        CharacterLevel.Full => px < FullAbove * (1f - Band) ? Fresh(px) : CharacterLevel.Full,
        CharacterLevel.Impostor => px > ImpostorBelow * (1f + Band) ? Fresh(px) : CharacterLevel.Impostor,
        _ => px >= FullAbove * (1f + Band) ? CharacterLevel.Full : px < ImpostorBelow * (1f - Band) ? CharacterLevel.Impostor : CharacterLevel.LowPoly,
    };

    /// <summary>Whether something over a standing character this many pixels tall is worth drawing: not over a picture.</summary>
    public static bool ShowsDetail(float pixelsTall) => pixelsTall >= ImpostorBelow;

    /// <summary>The character's height on screen at <paramref name="distance"/> metres ahead.</summary>
    public static float PixelsTall(in SceneView view, float distance, float scale) =>
        StandingHeight * scale * view.PixelsPerMetre(distance);
}
