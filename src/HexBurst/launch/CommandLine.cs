using System.Globalization;

namespace HexBurst;

/// <summary>Reading option values off a command line, with the messages a player sees when one is wrong.</summary>
internal static class CommandLine
{
    public static string Value(IReadOnlyList<string> args, ref int i)
    {
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
            throw new UsageException($"{args[i]} needs a value");
        return args[++i];
    }

    public static int Int(string option, string value) =>
        int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n)
            ? n
            : throw new UsageException($"{option} needs a whole number, not '{value}'");
}
