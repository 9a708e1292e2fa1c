/*
 * Clones an object tree in two passes. CloneTree builds the new objects with shallow component
 * clones and records in one map which copy stands for which source. Only then does Remap rewrite
 * the clones' fields by reflection, since a field may refer to something cloned later in the walk.
 * The clones gathered in copiedComponents drive the later loops, so the list should arrive empty;
 * GameEngine then runs the creation hooks from it.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace PicturePuzzle.Engine;

/// <summary>
/// Copies an object tree with its components. Component fields are copied; references to objects,
/// transforms and components inside the copied tree point to their copies, also inside arrays and lists,
/// which are copied too so that the copy never shares them with the original.
/// </summary>
internal static class ObjectCopier
{
    /// <summary>
    /// Keyed by concrete component type, so reflection runs once per type. Threads that miss
    /// together may each collect, and either result serves.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldsByKind = new();

    /// <summary>
    /// The returned root has no parent and is not yet among the scene's top objects;
    /// ObjectRegistry.Copy adds it.
    /// </summary>
    public static SceneObject Copy(GameEngine engine, SceneObject original, List<Component> copiedComponents)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var root = CloneTree(engine, original, null, map, copiedComponents);
        // Children keep their names. Copying "Piece" gives "Piece(Clone)", and copying that gives
        // "Piece(Clone)(Clone)".
        root.Name = original.Name + GameEngine.CloneSuffix;
        foreach (var component in copiedComponents)
        {
            Remap(component, map);
        }

        // A separate loop, so that OnCopied finds the references of all clones already remapped,
        // not just its own.
        foreach (var component in copiedComponents)
        {
            component.OnCopied();
        }

        return root;
    }

    private static SceneObject CloneTree(GameEngine engine, SceneObject source, Transform? parent, Dictionary<object, object> map, List<Component> copiedComponents)
    {
        var copy = new SceneObject(engine, source.Name, isTemplate: false) { Layer = source.Layer };
        copy.SetActive(source.ActiveSelf);
        copy.Transform.CopyLocalPoseFrom(source.Transform);
        parent?.AddChildUnchecked(copy.Transform);
        map[source] = copy;
        map[source.Transform] = copy.Transform;
        for (var i = 0; i < source.ComponentCount; i++)
        {
            var component = source.GetComponentAt(i);
            // Left out of the map too, so a field that refers to a destroyed component keeps
            // pointing to the original.
            if (component.State == ComponentState.Destroyed)
            {
                continue;
            }

            var clone = component.CloneShallow();
            clone.State = ComponentState.New;
            copy.AttachCopied(clone);
            map[component] = clone;
            copiedComponents.Add(clone);
        }

        // Recursing after the components puts a parent's components before its children's in
        // copiedComponents.
        for (var i = 0; i < source.Transform.ChildCount; i++)
        {
            CloneTree(engine, source.Transform.GetChild(i).SceneObject, copy.Transform, map, copiedComponents);
        }

        return copy;
    }

    private static void Remap(Component component, Dictionary<object, object> map)
    {
        foreach (var field in Fields(component.GetType()))
        {
            var value = field.GetValue(component);
            if (value != null)
            {
                var mapped = MapValue(value, map);
                // Boxed numbers, strings and outside references come back as the same instance and
                // need no write; arrays and lists always come back new.
                if (!ReferenceEquals(mapped, value))
                {
                    field.SetValue(component, mapped);
                }
            }
        }
    }

    /// <summary>
    /// Collections are not entered in the map, so a list held by two fields becomes two lists. With
    /// only the first object inside the tree, [inside, outside] becomes [copy of inside, outside].
    /// </summary>
    private static object MapValue(object value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case SceneObject or Transform or Component:
                return map.TryGetValue(value, out var mapped) ? mapped : value;
            case Array array when array.Rank == 1:
                var copy = (Array)array.Clone();
                // Clone has already copied value elements; only references need mapping.
                if (!copy.GetType().GetElementType()!.IsValueType)
                {
                    for (var i = 0; i < copy.Length; i++)
                    {
                        var element = copy.GetValue(i);
                        if (element != null)
                        {
                            copy.SetValue(MapValue(element, map), i);
                        }
                    }
                }

                return copy;
            // Only List<> itself matches; a class derived from it falls to the default and stays
            // shared with the original.
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                var listCopy = NewListLike(value.GetType(), list.Count);
                foreach (var element in list)
                {
                    listCopy.Add(element == null ? null : MapValue(element, map));
                }

                return listCopy;
            default:
                return value;
        }
    }

    // Going through the open list type lets the trimmer keep the list constructors. The instantiation is the
    // type of a list that exists, so its native code is there even where no code is generated at run time.
    [UnconditionalSuppressMessage("AOT", "IL3050:RequiresDynamicCode", Justification = "The instantiation is that of a live list.")]
    private static IList NewListLike(Type listType, int capacity) =>
        (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(listType.GetGenericArguments()[0]), capacity)!;

    private static FieldInfo[] Fields([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.All)] Type kind)
    {
        if (!FieldsByKind.TryGetValue(kind, out var fields))
        {
            fields = CollectFields(kind);
            FieldsByKind[kind] = fields;
        }

        return fields;
    }

    private static FieldInfo[] CollectFields([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.All)] Type kind)
    {
        var fields = new List<FieldInfo>();
        // Private fields of base classes show only on their declaring type, hence the walk;
        // DeclaredOnly prevents duplicates. Stopping at Component leaves its own fields out of
        // remapping.
        for (var type = kind; type != null && type != typeof(Component); type = type.BaseType)
        {
            foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                // A readonly int is skipped, but a readonly List<int> is kept because the clone
                // needs its own list.
                if (!field.IsInitOnly || !field.FieldType.IsValueType)
                {
                    fields.Add(field);
                }
            }
        }

        return [.. fields];
    }
}
