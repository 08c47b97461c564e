namespace HexBurst.Desktop.Audio.Songs;

/// <summary>
/// The menu's loop: F major at 80 beats a minute, 16 bars (48 s). I–vi–IV–V twice, then vi–IV–I–V and
/// vi–IV–V–V, whose last V leads back into the first bar. Soft pads, a bass on the strong beats, a slow singing
/// melody and a quiet broken chord; no drums.
/// </summary>
public static class MenuSong
{
    public static Song Make()
    {
        string[] chords = ["F", "Dm", "Bb", "C", "F", "Dm", "Bb", "C", "Dm", "Bb", "F", "C", "Dm", "Bb", "C", "C"];
        var voicing = new Dictionary<string, (string Pad, string Root, string Fifth, string Arp)>
        {
            ["F"] = ("A3 C4 F4", "F2", "C3", "F4 A4 C5 A4"),
            ["Dm"] = ("A3 D4 F4", "D2", "A2", "D4 F4 A4 F4"),
            ["Bb"] = ("Bb3 D4 F4", "Bb1", "F2", "D4 F4 Bb4 F4"),
            ["C"] = ("G3 C4 E4", "C2", "G2", "E4 G4 C5 G4"),
        };
        string[] melody =
        [
            "C5:2 A4:1 C5:1", "D5:3 C5:1", "Bb4:2 D5:1 C5:1", "G4:2 E4:1 G4:1",
            "C5:2 A4:1 C5:1", "F5:2 E5:1 D5:1", "D5:2 C5:1 Bb4:1", "C5:4",
            "A4:1 D5:1 E5:1 F5:1", "F5:2 D5:2", "C5:1 A4:1 C5:1 F5:1", "E5:3 r:1",
            "D5:2 F5:1 E5:1", "D5:2 Bb4:2", "C5:2 G4:1 Bb4:1", "G4:3 r:1",
        ];

        var w = new SongWriter();
        for (int bar = 0; bar < chords.Length; bar++)
        {
            var (pad, root, fifth, arp) = voicing[chords[bar]];
            w.Chord(bar, pad, Instrument.Pad, 0.55);
            w.Chord(bar, root, Instrument.Bass, 0.8, beats: 2.5);
            w.Chord(bar, fifth, Instrument.Bass, 0.45, beats: 1, at: 3);
            var tones = arp.Split(' ');
            for (int beat = 0; beat < 4; beat++)
                w.Line(bar, Arp(beat, tones[beat]), Instrument.Pluck, beat == 0 ? 0.35 : 0.25);
            w.Line(bar, melody[bar], Instrument.Keys, 0.7);
        }
        return new Song { Name = "menu", Tempo = 80, Bars = chords.Length, Notes = w.Notes, Brightness = 7000, ReverbMix = 0.36 };
    }

    /// <summary>One tone of the broken chord on beat <paramref name="beat"/> (a half beat long), as a bar of rests around it.</summary>
    private static string Arp(int beat, string tone) =>
        (beat > 0 ? $"r:{beat} " : "") + $"{tone}:0.5 r:{3.5 - beat}";
}
