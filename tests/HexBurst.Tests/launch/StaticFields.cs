using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;

namespace HexBurst.Tests.Launch;

/// <summary>
/// The static fields of the game and engine assemblies that can hold state between runs: every field that is
/// not a constant or read-only, and every read-only collection (its contents can still change). Generic types
/// are seen through the closed forms the assembly itself derives from, since an open one has no statics.
/// </summary>
internal static class StaticFields
{
    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>The fields, keyed by "type.field" so that the same field matches in another load context.</summary>
    public static Dictionary<string, FieldInfo> Of(IEnumerable<Assembly> assemblies)
    {
        var fields = new Dictionary<string, FieldInfo>();
        foreach (var type in assemblies.SelectMany(TypesWithStatics))
        {
            foreach (var field in type.GetFields(Statics))
            {
                if (field.IsLiteral) continue;
                if (field.IsInitOnly && !typeof(ICollection).IsAssignableFrom(field.FieldType)) continue;
                fields[Key(field)] = field;
            }
        }
        return fields;
    }

    /// <summary>A field's value as text that compares across load contexts (where the same type is another type).</summary>
    public static string Describe(object? value) => value switch
    {
        null => "null",
        string s => '"' + s + '"',
        Enum e => e.GetType().Name + "." + e + " (" + Convert.ToInt64(e, CultureInfo.InvariantCulture) + ")",
        IFormattable f when value.GetType().IsPrimitive => f.ToString(null, CultureInfo.InvariantCulture),
        ICollection c => $"{c.GetType().Name} [{string.Join(", ", c.Cast<object?>().Select(Describe))}]",
        Delegate d => "a delegate to " + d.Method.Name,
        _ when value.GetType().IsValueType => value.GetType().Name + " " + value,
        _ => "a " + value.GetType(),
    };

    /// <summary>
    /// Each field's start value in a fresh copy of <paramref name="assemblyPaths"/>, loaded into a context of its
    /// own so that nothing this test process has run can have touched them.
    /// </summary>
    public static Dictionary<string, string> StartValues(IReadOnlyList<string> assemblyPaths)
    {
        var context = new FreshContext(assemblyPaths);
        try
        {
            var assemblies = assemblyPaths.Select(context.LoadFromAssemblyPath).ToList();
            return Of(assemblies).ToDictionary(kv => kv.Key, kv => Describe(kv.Value.GetValue(null)));
        }
        finally
        {
            context.Unload();
        }
    }

    private static string Key(FieldInfo field) => field.DeclaringType + "." + field.Name;

    private static IEnumerable<Type> TypesWithStatics(Assembly assembly)
    {
        var types = assembly.GetTypes();
        var closed = types
            .SelectMany(BaseTypes)
            .Where(t => t.IsConstructedGenericType && t.Assembly == assembly && !t.ContainsGenericParameters)
            .Distinct();
        foreach (var type in types.Concat(closed))
        {
            if (type.IsDefined(typeof(CompilerGeneratedAttribute), inherit: false)) continue;
            if (type.ContainsGenericParameters)
            {
                // An open generic whose statics no closed form here reaches would be a blind spot of the guard.
                if (type.GetFields(Statics).Any(f => !f.IsLiteral && !f.IsInitOnly) && !closed.Any(c => c.GetGenericTypeDefinition() == type))
                    throw new InvalidOperationException($"{type} has statics that no closed form in its assembly shows");
                continue;
            }
            yield return type;
        }
    }

    private static IEnumerable<Type> BaseTypes(Type type)
    {
        for (var b = type.BaseType; b is not null; b = b.BaseType) yield return b;
    }

    /// <summary>Loads the game's own assemblies afresh; the framework and packages come from the test's context.</summary>
    private sealed class FreshContext(IReadOnlyList<string> ownPaths) : AssemblyLoadContext("fresh statics", isCollectible: true)
    {
        protected override Assembly? Load(AssemblyName name)
        {
            string? path = ownPaths.FirstOrDefault(p => Path.GetFileNameWithoutExtension(p) == name.Name);
            return path is null ? null : LoadFromAssemblyPath(path);
        }
    }
}
