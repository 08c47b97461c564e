using System.Collections;
using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;
using HexBurst.Engine;
using HexBurst.Launch;

namespace HexBurst.Tests.Launch;

/// <summary>
/// A fresh run starts from the same static state as the first run of the process: every static that can hold
/// state is spoiled by reflection, then <see cref="GameStatics.Reset"/> must put each one back, so a static
/// added without its reset fails here rather than leaking from one run (or test) into the next.
/// </summary>
public sealed class GameStaticsTests
{
    /// <summary>Statics that are not a run's state, and why the reset leaves them.</summary>
    private static readonly Dictionary<string, string> _notRunState = new()
    {
        ["HexBurst.Engine.Runtime._current"] = "the run itself: starting a run replaces it",
        ["HexBurst.Levels.SingletonRegistry._resets"] = "one reset per singleton type the process has used",
    };

    private static readonly Assembly[] _assemblies = [typeof(GameStatics).Assembly, typeof(Runtime).Assembly];

    [Fact]
    public void Reset_puts_every_static_of_the_game_and_engine_back_to_its_start_value()
    {
        var starts = StaticFields.StartValues([.. _assemblies.Select(a => a.Location)]);
        var fields = StaticFields.Of(_assemblies).Where(kv => !_notRunState.ContainsKey(kv.Key)).ToList();
        Assert.Contains(fields, kv => kv.Key == "HexBurst.Play.BubbleManager.Lwin");
        var saved = fields.ToDictionary(kv => kv.Key, kv => Save(kv.Value));

        try
        {
            foreach (var (_, field) in fields) Spoil(field);
            GameStatics.Reset();

            var left = fields
                .Select(kv => (kv.Key, Start: starts[kv.Key], Now: StaticFields.Describe(kv.Value.GetValue(null))))
                .Where(f => f.Start != f.Now)
                .Select(f => $"{f.Key}: {f.Now}, started as {f.Start}")
                .ToList();
            Assert.True(left.Count == 0, "not reset:\n" + string.Join("\n", left));
        }
        finally
        {
            // Whatever the outcome, the tests after this one get the process's statics as they were.
            foreach (var (key, field) in fields) Restore(field, saved[key]);
        }
    }

    [Fact]
    public void Every_exempt_static_still_exists()
    {
        var fields = StaticFields.Of(_assemblies);
        Assert.All(_notRunState.Keys, key => Assert.Contains(key, fields.Keys));
    }

    /// <summary>Gives the field a value unlike the one it has, or fails when the test does not know how.</summary>
    private static void Spoil(FieldInfo field)
    {
        object? now = field.GetValue(null);
        if (now is IList { IsFixedSize: false, IsReadOnly: false } list)
        {
            list.Add(list.Count > 0 ? list[0] : Sample(field.FieldType.GetGenericArguments().Single()));
            return;
        }
        // A read-only array keeps its length; it is only compared, in case a run wrote into it.
        if (field.IsInitOnly) return;
        Put(field, now switch
        {
            bool b => !b,
            int i => i + 1,
            long l => l + 1,
            float f => f + 1,
            double d => d + 1,
            char c => (char)(c + 1),
            string s => s + "!",
            Enum e => Enum.ToObject(e.GetType(), Convert.ToInt64(e) + 1),
            null => Sample(field.FieldType),
            _ when !field.FieldType.IsValueType => null,
            _ => throw new InvalidOperationException($"{field.DeclaringType}.{field.Name}: cannot spoil a {field.FieldType}"),
        });
    }

    private static void Put(FieldInfo field, object? value) => field.SetValue(null, value);

    /// <summary>The field's value, and for a read-only collection its contents, which is all a reset can change.</summary>
    private static object? Save(FieldInfo field) =>
        field.IsInitOnly ? ((IEnumerable)field.GetValue(null)!).Cast<object?>().ToArray() : field.GetValue(null);

    private static void Restore(FieldInfo field, object? saved)
    {
        if (!field.IsInitOnly)
        {
            Put(field, saved);
            return;
        }
        var items = (object?[])saved!;
        var list = (IList)field.GetValue(null)!;
        if (list.IsFixedSize)
        {
            for (int i = 0; i < items.Length; i++) list[i] = items[i];
            return;
        }
        list.Clear();
        foreach (var item in items) list.Add(item);
    }

    /// <summary>Some non-null value of <paramref name="type"/>; it is only stored, never used.</summary>
    private static object Sample(Type type)
    {
        if (type == typeof(string)) return "spoilt";
        if (type.IsArray) return Array.CreateInstance(type.GetElementType()!, 1);
        if (typeof(Delegate).IsAssignableFrom(type))
        {
            var invoke = type.GetMethod("Invoke")!;
            var parameters = invoke.GetParameters().Select(p => Expression.Parameter(p.ParameterType)).ToArray();
            return Expression.Lambda(type, Expression.Default(invoke.ReturnType), parameters).Compile();
        }
        if (type.IsInterface) return DispatchProxy.Create(type, typeof(Stand));
        if (type.IsAbstract) throw new InvalidOperationException($"cannot make a {type} to spoil a field with");
        return RuntimeHelpers.GetUninitializedObject(type);
    }

    /// <summary>Stands for any interface; it is never called.</summary>
    public class Stand : DispatchProxy
    {
        protected override object? Invoke(MethodInfo? targetMethod, object?[]? args) =>
            throw new InvalidOperationException("a spoilt static was used");
    }
}
