/*
 * Send walks an object's components in order and invokes, through reflection, the method Lookup
 * finds for each one's type. Results are kept in a static cache shared by all callers, so
 * reflection searches a type only on a cache miss. An operation that a component lacks is skipped
 * silently.
 */
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace PicturePuzzle.Engine;

/// <summary>Calls operations by name on the components of an object, looking each (kind, name) pair up once.</summary>
internal static class MessageDispatch
{
    private const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private static readonly ConcurrentDictionary<(Type Kind, string Operation), MethodInfo?> Cache = new();

    public static void Send(SceneObject target, string operation, object? argument)
    {
        for (var i = 0; i < target.ComponentCount; i++)
        {
            var component = target.GetComponentAt(i);
            if (component.State == ComponentState.Destroyed)
            {
                continue;
            }

            var kind = component.GetType();
            if (!Cache.TryGetValue((kind, operation), out var method))
            {
                method = Lookup(kind, operation);
                // A null result is stored too, so kinds without the operation are not searched
                // again on each send.
                Cache[(kind, operation)] = method;
            }

            if (method == null)
            {
                continue;
            }

            var parameters = method.GetParameters().Length == 0 ? null : new[] { argument };
            method.Invoke(component, parameters);
        }
    }

    private static MethodInfo? Lookup([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.All)] Type kind, string operation)
    {
        // Walking from the derived type upwards lets an override or hiding method win, and
        // DeclaredOnly at each level also reaches private methods of base classes, which a single
        // GetMethods call on the derived type would omit.
        for (var type = kind; type != null && type != typeof(object); type = type.BaseType)
        {
            foreach (var method in type.GetMethods(Instance | BindingFlags.DeclaredOnly))
            {
                if (method.Name == operation && method.GetParameters().Length <= 1)
                {
                    return method;
                }
            }
        }

        return null;
    }
}
