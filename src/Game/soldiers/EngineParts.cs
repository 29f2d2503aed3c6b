using System.Numerics;
using Minagiri.Platform;
using Minagiri.Platform.UI;

namespace Minagiri;

// The soldier's links to the engine parts: its navigation agent, its body renderers, its hit effect
// and voices, its hit-point bar and the gunner's line of fire. The rules call only these.
public partial class HumanSc
{
    /// <summary>Whether the agent stands on the navigation mesh (a soldier without one is where it should be).</summary>
    bool AgentOnMesh => agent == null || agent.isOnNavMesh;

    void SetAgentEnabled(bool on)
    {
        if (agent != null) agent.enabled = on;
    }

    void StopAgent()
    {
        if (agent is { enabled: true, isOnNavMesh: true }) agent.isStopped = true;
    }

    void ResumeAgent()
    {
        if (agent is { enabled: true, isOnNavMesh: true }) agent.isStopped = false;
    }

    void WalkTo(Vector3 destination)
    {
        if (agent is { enabled: true, isOnNavMesh: true }) agent.SetDestination(destination);
    }

    /// <summary>Moves the soldier to a point, its agent along with it.</summary>
    void PlaceAt(Vector3 point)
    {
        if (agent is { enabled: true }) agent.Warp(point);
        else tr.position = point;
    }

    /// <summary>Seen by a camera this frame: any of the three body parts.</summary>
    bool IsSeen() => ren is { isVisible: true } || ren2 is { isVisible: true } || ren3 is { isVisible: true };

    bool AnyRendererOn => ren is { enabled: true } || ren2 is { enabled: true } || ren3 is { enabled: true };

    void SetRenderersOn(bool on)
    {
        if (ren != null) ren.enabled = on;
        if (ren2 != null) ren2.enabled = on;
        if (ren3 != null) ren3.enabled = on;
    }

    void PlayHitEffect()
    {
        hitp?.Play();
        hita?.Play();
    }

    void StopHitParticles() => hitp?.Stop();

    static void Play(AudioSource? voice) => voice?.Play();

    void ShowBar(bool shown) => slider?.SetActive(shown);

    /// <summary>Shows the hit points on the bar.</summary>
    public void sli()
    {
        var bar = slider?.GetComponentInChildren<Slider>(true);
        if (bar != null) bar.value = hp;
    }

    void SetBarRange()
    {
        var bar = slider?.GetComponentInChildren<Slider>(true);
        if (bar == null) return;
        bar.maxValue = maxhp;
        bar.value = hp;
    }

    /// <summary>
    /// Casts the gunner's line of fire along its facing; the layer of what it met first. Soldier bodies
    /// are trigger volumes, so the cast takes triggers; it never meets the gunner's own body, which it
    /// starts inside.
    /// </summary>
    bool LineOfFire(float length, out int layer)
    {
        physics ??= PhysicsSystem.Of(Engine);
        bool struck = physics.Raycast(tr.position, tr.forward, out var met, length, lay, includeTriggers: true);
        layer = struck ? met.collider.gameObject.layer : -1;
        return struck;
    }

    PhysicsSystem? physics;
}
