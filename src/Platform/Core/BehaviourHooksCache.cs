/*
 * Looks up a type's hook methods by reflection on the first request and caches the resulting
 * flags, so later requests skip reflection.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Minagiri.Platform;

/// <summary>Finds, once per behaviour type, which per-frame hooks it overrides.</summary>
internal static class BehaviourHooksCache
{
    static readonly ConcurrentDictionary<Type, BehaviourHooks> Cache = new();

    public static BehaviourHooks For(Type type) => Cache.GetOrAdd(type, Inspect);

    static BehaviourHooks Inspect(Type type)
    {
        var hooks = BehaviourHooks.None;
        if (Overrides(type, "Update")) hooks |= BehaviourHooks.Update;
        if (Overrides(type, "LateUpdate")) hooks |= BehaviourHooks.LateUpdate;
        if (Overrides(type, "FixedUpdate")) hooks |= BehaviourHooks.FixedUpdate;
        return hooks;
    }

    static bool Overrides(Type type, string method)
    {
        // The empty parameter list keeps an overload such as Update(int) from matching.
        var m = type.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        // An override's base definition sits in an ancestor; inherited overrides count too, but a
        // method hiding the hook with new doesn't.
        return m != null && m.GetBaseDefinition().DeclaringType != m.DeclaringType;
    }
}
