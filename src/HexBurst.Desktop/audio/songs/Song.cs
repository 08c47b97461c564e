namespace HexBurst.Desktop.Audio.Songs;

/// <summary>The instruments of the loops, each with its own tone, place in the stereo field and share of the echoes.</summary>
public enum Instrument { Pad, Bass, Keys, Pluck, Kick, Snare, Hat }

/// <summary>One note: when it starts and how long it is held, in beats; its pitch as a MIDI number; how hard it is played.</summary>
public readonly record struct Note(double Beat, double Length, int Pitch, double Velocity, Instrument Instrument);

/// <summary>A loop written out as notes over a whole number of bars, with the colour of its mix.</summary>
public sealed class Song
{
    public required string Name { get; init; }
    public required double Tempo { get; init; }
    public required int Bars { get; init; }
    public required IReadOnlyList<Note> Notes { get; init; }
    /// <summary>Where the master low-pass starts to round off the top.</summary>
    public double Brightness { get; init; } = 6000;
    public double ReverbMix { get; init; } = 0.3;

    public const int BeatsPerBar = 4;

    public double SecondsPerBeat => 60.0 / Tempo;

    public double Seconds => Bars * BeatsPerBar * SecondsPerBeat;
}

/// <summary>Writes a song down: chords, bass figures and melodies in note names, checked bar by bar.</summary>
public sealed class SongWriter
{
    private readonly List<Note> _notes = [];

    public IReadOnlyList<Note> Notes => _notes;

    /// <summary>A chord held over a bar, its notes named as in "A3 C4 F4".</summary>
    public void Chord(int bar, string notes, Instrument instrument, double velocity, double beats = Song.BeatsPerBar, double at = 0)
    {
        foreach (var name in notes.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            _notes.Add(new Note(bar * Song.BeatsPerBar + at, beats, Pitch(name), velocity, instrument));
    }

    /// <summary>
    /// A line of notes from the start of <paramref name="bar"/>: "C5:2 A4:1 r:1" is C5 for two beats, A4 for one,
    /// then a rest. Each bar's worth must fill its bar exactly, so a slip in the writing shows at once.
    /// </summary>
    public void Line(int bar, string line, Instrument instrument, double velocity, double legato = 0.95)
    {
        double beat = 0;
        foreach (var token in line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = token.Split(':');
            double length = double.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture);
            if (parts[0] != "r")
                _notes.Add(new Note(bar * Song.BeatsPerBar + beat, length * legato, Pitch(parts[0]), velocity, instrument));
            beat += length;
        }
        if (Math.Abs(beat % Song.BeatsPerBar) > 1e-9)
            throw new ArgumentException($"the line at bar {bar} fills {beat} beats, not whole bars: '{line}'", nameof(line));
    }

    /// <summary>One hit of a drum at a beat of a bar.</summary>
    public void Hit(int bar, double beat, Instrument drum, double velocity) =>
        _notes.Add(new Note(bar * Song.BeatsPerBar + beat, 0.25, 0, velocity, drum));

    /// <summary>The MIDI number of a note name such as "C4", "Bb3" or "F#5" (C4 is 60).</summary>
    public static int Pitch(string name)
    {
        int semitone = name[0] switch
        {
            'C' => 0,
            'D' => 2,
            'E' => 4,
            'F' => 5,
            'G' => 7,
            'A' => 9,
            'B' => 11,
            _ => throw new ArgumentException($"not a note: '{name}'", nameof(name)),
        };
        int i = 1;
        if (name[i] == '#') { semitone++; i++; }
        else if (name[i] == 'b') { semitone--; i++; }
        return 12 * (int.Parse(name[i..], System.Globalization.CultureInfo.InvariantCulture) + 1) + semitone;
    }
}
