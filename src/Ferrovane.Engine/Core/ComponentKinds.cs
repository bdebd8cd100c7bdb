/*
 * Answers from a shared cache keyed by runtime type, filled by reflection when a type is first
 * asked about.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Ferrovane.Engine.Core;

/// <summary>Remembers per component type which frame steps it overrides, so idle components cost nothing per frame.</summary>
internal static class ComponentKinds
{
    private static readonly ConcurrentDictionary<Type, (bool Update, bool Late)> Cache = new();

    public static bool OverridesUpdate(Component c) => Get(c.GetType()).Update;

    public static bool OverridesLateUpdate(Component c) => Get(c.GetType()).Late;

    /// <summary>
    /// Animator gives (true, false): it overrides Update but inherits LateUpdate.
    /// </summary>
    private static (bool Update, bool Late) Get(Type t) => Cache.GetOrAdd(t, static type =>
    (
        Overrides(type, nameof(Component.Update)),
        Overrides(type, nameof(Component.LateUpdate))
    ));

    private static bool Overrides(Type type, string name)
    {
        // Without the empty parameter list, an added overload such as Update(int) would make this
        // lookup ambiguous and throw.
        var m = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public, Type.EmptyTypes);
        // An override inherited from a class between the type and Component counts too.
        return m != null && m.DeclaringType != typeof(Component);
    }
}
