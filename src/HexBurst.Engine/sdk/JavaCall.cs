namespace HexBurst.Engine;

/// <summary>One call made on the Java side of a recording bridge: what it was made on, the member, the arguments.</summary>
public sealed record JavaCall(string Target, string Member, IReadOnlyList<object?> Args)
{
    public override string ToString() => $"{Target}.{Member}({string.Join(", ", Args.Select(Show))})";

    private static string Show(object? arg) => arg switch
    {
        null => "null",
        string s => "\"" + s.Replace("\n", "\\n", StringComparison.Ordinal) + "\"",
        JavaRunnable => "runnable",
        _ => arg.ToString() ?? "",
    };
}
