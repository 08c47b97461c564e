namespace HexBurst.Desktop.Audio.Songs;

/// <summary>
/// The loop of a level: C major at 96 beats a minute, 16 bars (40 s) of ii–V–I–vi (Dm9, G13, Cmaj9, Am7) in
/// close voicings that move by step. A syncopated bass, an eighth-note arpeggio, a melody in two phrases with
/// a calmer counter-line between them, and soft drums: kick, brushed snare, quiet hats.
/// </summary>
public static class PlaySong
{
    public static Song Make()
    {
        string[] pads = ["F3 A3 C4 E4", "F3 A3 B3 E4", "E3 G3 B3 D4", "E3 G3 A3 C4"];
        (string Root, string Fifth, string Lead)[] bass = [("D2", "A2", "F2"), ("G1", "D2", "B1"), ("C2", "G2", "E2"), ("A1", "E2", "C2")];
        string[] arps = ["D4 F4 A4 C5 E5 C5 A4 F4", "D4 F4 G4 B4 D5 B4 G4 F4", "C4 E4 G4 B4 D5 B4 G4 E4", "C4 E4 A4 C5 E5 C5 A4 E4"];
        string[] melody =
        [
            "A4:0.5 C5:0.5 D5:1 E5:0.5 D5:0.5 C5:1", "B4:1.5 D5:0.5 G5:1 F5:1", "E5:1.5 G5:0.5 E5:0.5 D5:0.5 C5:1", "A4:2 r:1 E4:0.5 G4:0.5",
            "A4:0.5 C5:0.5 D5:1 F5:0.5 E5:0.5 D5:1", "D5:0.5 B4:0.5 G4:1 A4:0.5 B4:0.5 D5:1", "E5:1 G5:1 B5:0.5 A5:0.5 G5:1", "E5:3 r:1",
            "F4:2 A4:2", "G4:2 B4:2", "E5:2 B4:2", "C5:2 A4:1 G4:1",
            "D5:0.5 E5:0.5 F5:0.5 A5:0.5 G5:1 F5:1", "F5:0.5 E5:0.5 D5:0.5 B4:0.5 D5:2", "C5:0.5 D5:0.5 E5:0.5 G5:0.5 E5:1 D5:0.5 C5:0.5", "C5:2 A4:1 r:1",
        ];

        var w = new SongWriter();
        for (int bar = 0; bar < melody.Length; bar++)
        {
            int chord = bar % 4;
            w.Chord(bar, pads[chord], Instrument.Pad, 0.42);
            var (root, fifth, lead) = bass[chord];
            w.Line(bar, $"{root}:1.5 {root}:1 {fifth}:1 {lead}:0.5", Instrument.Bass, 0.75, legato: 0.8);
            var tones = arps[chord].Split(' ');
            w.Line(bar, string.Join(' ', tones.Select(t => t + ":0.5")), Instrument.Pluck, bar is >= 8 and < 12 ? 0.34 : 0.24, legato: 0.7);
            w.Line(bar, melody[bar], Instrument.Keys, bar is >= 8 and < 12 ? 0.5 : 0.66);
            Drums(w, bar);
        }
        return new Song { Name = "play", Tempo = 96, Bars = melody.Length, Notes = w.Notes, Brightness = 9000, ReverbMix = 0.26 };
    }

    private static void Drums(SongWriter w, int bar)
    {
        w.Hit(bar, 0, Instrument.Kick, 0.8);
        w.Hit(bar, 2, Instrument.Kick, 0.7);
        if (bar % 2 == 1) w.Hit(bar, 2.5, Instrument.Kick, 0.45);
        w.Hit(bar, 1, Instrument.Snare, 0.5);
        w.Hit(bar, 3, Instrument.Snare, 0.55);
        for (int eighth = 0; eighth < 8; eighth++)
            w.Hit(bar, eighth * 0.5, Instrument.Hat, eighth % 2 == 1 ? 0.4 : 0.22);
    }
}
