namespace Minagiri.Platform;

/// <summary>
/// The game's clocks. Game time (scaled) drives delayed calls, routines, physics and animation;
/// at time scale 0 it stands still while Update keeps running with a zero delta, which is how the
/// game's pause overlays freeze the world but keep the menus alive.
/// </summary>
public sealed class GameTime
{
    float scale = 1f;

    public const float FixedStep = 1f / 60f;

    /// <summary>Largest frame the game advances in one go, so a stall (window drag, GC) doesn't explode the simulation.</summary>
    public const float MaximumDelta = 1f / 10f;

    public float deltaTime { get; private set; }
    public float unscaledDeltaTime { get; private set; }
    /// <summary>Game seconds since start; kept in double so timers due at whole frames come due on that frame.</summary>
    public double timeAsDouble { get; private set; }
    public float time => (float)timeAsDouble;
    public float unscaledTime { get; private set; }
    public int frameCount { get; private set; }
    public float fixedDeltaTime => FixedStep;

    public float timeScale
    {
        get => scale;
        set
        {
            if (value < 0f || float.IsNaN(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "time scale must be 0 or more");
            scale = value;
        }
    }

    internal void BeginFrame(float realDelta)
    {
        unscaledDeltaTime = Math.Clamp(realDelta, 0f, MaximumDelta);
        deltaTime = unscaledDeltaTime * scale;
        timeAsDouble += deltaTime;
        unscaledTime += unscaledDeltaTime;
    }

    internal void EndFrame() => frameCount++;
}
