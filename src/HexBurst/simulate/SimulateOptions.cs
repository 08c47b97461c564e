using System.Globalization;
using HexBurst.Board;

namespace HexBurst.Simulate;

/// <summary>The arguments of the simulate command.</summary>
public sealed record SimulateOptions(string LevelsFile, int Level, bool Arcade, int Seed, IReadOnlyList<float> Shots, IReadOnlyList<Bubble.Type> Queue)
{
    public const string Usage = """
        Usage: HexBurst.Desktop simulate --levels FILE --level N [--arcade] --seed S --shots A1,A2,... [--queue C1,C2,...]

          --levels FILE   the level text to play
          --level N       the level's index in the text (levels mode); with --arcade the level is drawn
          --arcade        play the arcade mode (the level is drawn from the text with the seed)
          --seed S        the random seed
          --shots A,...   the aim of each shot in degrees (15 to 165; 90 is straight up)
          --queue C,...   the colours of the shooters in order, 0 to 7, instead of drawing them
        """;

    /// <exception cref="UsageException">a missing, unknown or malformed argument</exception>
    public static SimulateOptions Parse(IReadOnlyList<string> args)
    {
        string? file = null;
        int? level = null, seed = null;
        bool arcade = false;
        List<float>? shots = null;
        var queue = new List<Bubble.Type>();

        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            switch (arg)
            {
                case "--levels": file = CommandLine.Value(args, ref i); break;
                case "--level": level = CommandLine.Int(arg, CommandLine.Value(args, ref i)); break;
                case "--seed": seed = CommandLine.Int(arg, CommandLine.Value(args, ref i)); break;
                case "--arcade": arcade = true; break;
                case "--shots": shots = List(arg, CommandLine.Value(args, ref i), Angle); break;
                case "--queue": queue = List(arg, CommandLine.Value(args, ref i), Colour); break;
                default: throw new UsageException($"unknown argument '{arg}'");
            }
        }

        if (file is null) throw new UsageException("--levels FILE is required");
        if (seed is null) throw new UsageException("--seed S is required");
        if (shots is null) throw new UsageException("--shots A1,A2,... is required");
        if (level is null && !arcade) throw new UsageException("--level N is required without --arcade");
        if (level < 0) throw new UsageException($"--level needs 0 or more, not {level}");
        return new SimulateOptions(file, level ?? 0, arcade, seed.Value, shots, queue);
    }

    private static float Angle(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float a) && float.IsFinite(a)
            ? a
            : throw new FormatException($"'{text}' is not an angle in degrees");

    private static Bubble.Type Colour(string text) =>
        text.Length == 1 && text[0] is >= '0' and <= '7'
            ? Bubble.CharToType(text[0])
            : throw new FormatException($"'{text}' is not a colour 0 to 7");

    private static List<T> List<T>(string option, string value, Func<string, T> parse)
    {
        try
        {
            return value.Split(',', StringSplitOptions.TrimEntries).Select(parse).ToList();
        }
        catch (FormatException e)
        {
            throw new UsageException($"{option}: {e.Message}");
        }
    }
}
