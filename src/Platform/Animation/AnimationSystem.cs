namespace Minagiri.Platform;

/// <summary>
/// Advances every live animator after Update, by the scaled frame time, so a time scale of 0 (the
/// pause overlays) freezes every character mid-pose. Animators join and leave as their objects come
/// live, go inactive or are destroyed; the first animator an engine sees adds this system to it.
/// </summary>
public sealed class AnimationSystem : IFrameSystem
{
    readonly List<Animator?> animators = new();
    bool hasGaps;

    /// <summary>The engine's animation system, added on first use.</summary>
    public static AnimationSystem Of(Engine engine)
    {
        var s = engine.GetSystem<AnimationSystem>();
        if (s == null)
        {
            s = new AnimationSystem();
            engine.AddSystem(s);
        }
        return s;
    }

    /// <summary>Live animators, enabled or not.</summary>
    public int Count { get; private set; }

    internal void Register(Animator a)
    {
        if (a.SystemIndex >= 0) return;
        a.SystemIndex = animators.Count;
        animators.Add(a);
        Count++;
    }

    internal void Unregister(Animator a)
    {
        int i = a.SystemIndex;
        if (i < 0) return;
        // Leave a gap, closed before the next walk, so a removal from inside an event handler keeps the walk intact.
        animators[i] = null;
        a.SystemIndex = -1;
        hasGaps = true;
        Count--;
    }

    public void AfterUpdate(float dt)
    {
        if (!(dt > 0f)) return;
        if (hasGaps) Compact();
        int n = animators.Count; // animators made by an event handler start next frame
        for (int i = 0; i < n; i++)
        {
            var a = animators[i];
            if (a != null && a.enabled) a.Step(dt);
        }
    }

    void Compact()
    {
        int kept = 0;
        for (int i = 0; i < animators.Count; i++)
        {
            var a = animators[i];
            if (a == null) continue;
            a.SystemIndex = kept;
            animators[kept++] = a;
        }
        animators.RemoveRange(kept, animators.Count - kept);
        hasGaps = false;
    }
}
