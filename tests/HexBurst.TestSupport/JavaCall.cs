using HexBurst.Engine;

namespace HexBurst.TestSupport;

/// <summary>
/// One call made on the Java side of a recording bridge: what it was made on, the member, the arguments; a
/// read of a static field has no arguments and is written without brackets.
/// </summary>
public sealed record JavaCall(string Target, string Member, IReadOnlyList<object?> Args, bool IsField = false)
{
    public override string ToString() => IsField ? $"{Target}.{Member}" : $"{Target}.{Member}({string.Join(", ", Args.Select(Show))})";

    private static string Show(object? arg) => arg switch
    {
        null => "null",
        string s => "\"" + s.Replace("\n", "\\n", StringComparison.Ordinal) + "\"",
        JavaRunnable => "runnable",
        _ => arg.ToString() ?? "",
    };
}
