using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace PicturePuzzle.Scripts;

/// <summary>
/// Puts every static field of the game's components back to its value at process start, so that one
/// process can run several games one after the other (tests do).
/// </summary>
public static class ScriptStatics
{
    private const string WalksEveryType = "Walks every type of the game's components by reflection; for tests, never in the shipped program.";

    [RequiresUnreferencedCode(WalksEveryType)]
    public static void ResetAll()
    {
        foreach (var type in typeof(ScriptStatics).Assembly.GetTypes())
        {
            if (type.ContainsGenericParameters)
            {
                continue;
            }

            Reset(type);
            for (var baseType = type.BaseType; baseType != null; baseType = baseType.BaseType)
            {
                if (baseType.IsGenericType && baseType.GetGenericTypeDefinition() == typeof(Singleton<>))
                {
                    Reset(baseType);
                }
            }
        }
    }

    [RequiresUnreferencedCode(WalksEveryType)]
    private static void Reset(Type type)
    {
        foreach (var field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
        {
            if (!field.IsLiteral && !field.IsInitOnly)
            {
                field.SetValue(null, field.FieldType.IsValueType ? Activator.CreateInstance(field.FieldType) : null);
            }
        }
    }
}
