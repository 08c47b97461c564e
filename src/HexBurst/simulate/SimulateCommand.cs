using System.Text.Json;
using Index = HexBurst.Board.Index;

namespace HexBurst.Simulate;

/// <summary>The simulate command: plays shots headless and prints what each did as JSON.</summary>
public static class SimulateCommand
{
    public const string Name = "simulate";

    /// <returns>0 on success, 2 on bad arguments or an unreadable level file</returns>
    public static int Main(IReadOnlyList<string> args, TextWriter output, TextWriter errors)
    {
        SimulateOptions options;
        string text;
        try
        {
            options = SimulateOptions.Parse(args);
            text = ReadLevels(options.LevelsFile);
        }
        catch (UsageException e)
        {
            errors.WriteLine($"simulate: {e.Message}");
            errors.WriteLine(SimulateOptions.Usage);
            return 2;
        }

        using var simulation = new Simulation(text, options.Level, options.Arcade, options.Seed, options.Queue);
        using var stream = new MemoryStream();
        using (var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
            Write(json, simulation, options);
        output.WriteLine(System.Text.Encoding.UTF8.GetString(stream.ToArray()));
        return 0;
    }

    private static void Write(Utf8JsonWriter json, Simulation simulation, SimulateOptions options)
    {
        json.WriteStartObject();
        json.WriteNumber("level", options.Level);
        json.WriteBoolean("arcade", options.Arcade);
        json.WriteNumber("seed", options.Seed);
        json.WriteStartArray("shots");
        foreach (float angle in options.Shots)
        {
            if (simulation.Outcome != "playing") break;
            var before = simulation.Manager.LastShot;
            bool fired = simulation.Shoot(angle);
            var shot = simulation.Manager.LastShot;
            bool parked = fired && shot is not null && !ReferenceEquals(shot, before);

            json.WriteStartObject();
            json.WriteNumber("angle", angle);
            json.WriteBoolean("fired", fired);
            if (parked) WriteCell(json, "parked", shot!.Parked);
            else json.WriteNull("parked");
            WriteCells(json, "group", parked ? shot!.Group : []);
            WriteCells(json, "unlinked", parked ? shot!.Unlinked : []);
            json.WriteNumber("compressorLevel", simulation.Manager.CompressorLevel);
            json.WriteNumber("shotsLeft", Play.BubbleManager.CountShooter);
            json.WriteNumber("timer", Math.Round(simulation.Manager.Timer.Value, 3));
            json.WriteString("outcome", simulation.Outcome);
            json.WriteEndObject();
            if (!fired) break;
        }
        json.WriteEndArray();
        json.WriteString("outcome", simulation.Outcome);
        json.WriteStartArray("board");
        foreach (var row in simulation.BoardRows()) json.WriteStringValue(row);
        json.WriteEndArray();
        json.WriteEndObject();
    }

    private static void WriteCell(Utf8JsonWriter json, string name, Index cell)
    {
        json.WriteStartObject(name);
        json.WriteNumber("row", cell.row);
        json.WriteNumber("col", cell.col);
        json.WriteEndObject();
    }

    private static void WriteCells(Utf8JsonWriter json, string name, IReadOnlyList<Index> cells)
    {
        json.WriteStartArray(name);
        foreach (var c in cells)
        {
            json.WriteStartArray();
            json.WriteNumberValue(c.row);
            json.WriteNumberValue(c.col);
            json.WriteEndArray();
        }
        json.WriteEndArray();
    }

    private static string ReadLevels(string file)
    {
        try
        {
            return Engine.BoundedFile.ReadAllText(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new UsageException($"cannot read the level file '{file}': {e.Message}");
        }
    }
}
