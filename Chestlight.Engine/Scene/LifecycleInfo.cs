/*
 * Looks up both methods by reflection and caches the answers per type, so Scene can ask at each
 * enable for little more than a dictionary lookup.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Chestlight.Engine;

/// <summary>Remembers which component types override the per-frame and fixed-step calls, so only those are called.</summary>
internal static class LifecycleInfo
{
    private static readonly ConcurrentDictionary<Type, (bool update, bool fixedUpdate)> Cache = new();

    public static bool HasUpdate(Type t) => Get(t).update;

    public static bool HasFixedUpdate(Type t) => Get(t).fixedUpdate;

    private static (bool update, bool fixedUpdate) Get(Type t) => Cache.GetOrAdd(t, static type => (Overrides(type, "Update"), Overrides(type, "FixedUpdate")));

    private static bool Overrides(Type t, string name)
    {
        var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        // An override inherited from an intermediate base class counts too; Component's own
        // version does not.
        return m != null && m.DeclaringType != typeof(Component);
    }
}
