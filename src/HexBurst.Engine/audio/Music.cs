namespace HexBurst.Engine;

/// <summary>
/// The music of a run: one loop at a time, changed with a crossfade, at a volume of its own under the global
/// audio pause. Fades run in real time, so a loop still changes while game time stands still behind a panel.
/// Without a device the loops and their levels are kept all the same (tests read them).
/// </summary>
public sealed class Music
{
    /// <summary>Seconds over which a loop fades in or out unless the caller says otherwise.</summary>
    public const float DefaultFade = 1.5f;

    private readonly Audio _audio;
    // A loop fading out and the one fading in sound together; rarely more than two, kept for the run.
    private readonly List<Voice> _voices = [];
    private float _volume = 1f;
    private float _volumeTarget = 1f;
    private float _volumeRate;

    internal Music(Audio audio) => _audio = audio;

    /// <summary>The loop asked for last, fading in or playing; none before the first or after a stop.</summary>
    public MusicLoop? Current { get; private set; }

    /// <summary>The music's own level, 0 to 1, under which every loop plays; setting it ends a volume fade.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = _volumeTarget = Math.Clamp(value, 0f, 1f);
            Push();
        }
    }

    /// <summary>
    /// Changes to <paramref name="loop"/>: the loop playing fades out while this one fades in, both over
    /// <paramref name="fadeSeconds"/>. Asking for the loop already playing leaves it running where it is; one
    /// that is fading out turns back without starting over.
    /// </summary>
    public void Play(MusicLoop loop, float fadeSeconds = DefaultFade)
    {
        ArgumentNullException.ThrowIfNull(loop);
        Current = loop;
        Voice? voice = null;
        foreach (var v in _voices)
        {
            if (v.Loop == loop) voice = v;
            else v.FadeTo(0f, fadeSeconds);
        }
        if (voice is null)
        {
            voice = new Voice(loop);
            _voices.Add(voice);
            if (DeviceReady is { } device) device.StartLoop(loop, 0f);
            voice.Sent = 0f;
        }
        voice.FadeTo(1f, fadeSeconds);
        Push();
    }

    /// <summary>Fades every loop out over <paramref name="fadeSeconds"/>; each stops once silent.</summary>
    public void Stop(float fadeSeconds = DefaultFade)
    {
        Current = null;
        foreach (var v in _voices) v.FadeTo(0f, fadeSeconds);
        Push();
    }

    /// <summary>Glides the music's own level to <paramref name="volume"/> over <paramref name="seconds"/> of real time.</summary>
    public void FadeVolume(float volume, float seconds)
    {
        if (seconds <= 0)
        {
            Volume = volume;
            return;
        }
        _volumeTarget = Math.Clamp(volume, 0f, 1f);
        _volumeRate = Math.Abs(_volumeTarget - _volume) / seconds;
    }

    /// <summary>How loud <paramref name="loop"/> sounds now, 0 to 1: its fade, the music's level, the player's music volume and the audio pause.</summary>
    public float LevelOf(MusicLoop loop)
    {
        foreach (var v in _voices)
            if (v.Loop == loop) return Output(v);
        return 0f;
    }

    /// <summary>The loops sounding or fading, as many as are.</summary>
    public int Sounding => _voices.Count;

    /// <summary>Stops every loop on the device at once: the run is over, and a new one brings its own music.</summary>
    internal void StopNow()
    {
        if (DeviceReady is { } device)
            foreach (var v in _voices) device.StopLoop(v.Loop);
        _voices.Clear();
        Current = null;
    }

    /// <summary>Moves the fades on by <paramref name="seconds"/> of real time; loops faded out are stopped.</summary>
    internal void Advance(float seconds)
    {
        if (_volume != _volumeTarget) _volume = Step(_volume, _volumeTarget, _volumeRate * seconds);
        for (int i = _voices.Count - 1; i >= 0; i--)
        {
            var v = _voices[i];
            v.Gain = Step(v.Gain, v.Target, v.Rate * seconds);
            if (v.Gain == 0f && v.Target == 0f)
            {
                if (DeviceReady is { } device) device.StopLoop(v.Loop);
                _voices.RemoveAt(i);
            }
        }
        Push();
    }

    /// <summary>Sends each loop's level to the device when it has changed (the pause changes all of them).</summary>
    internal void Push()
    {
        if (DeviceReady is not { } device) return;
        foreach (var v in _voices)
        {
            float level = Output(v);
            if (level == v.Sent) continue;
            device.SetLoopVolume(v.Loop, level);
            v.Sent = level;
        }
    }

    private IAudioDevice? DeviceReady => _audio.Device is { Ready: true } device ? device : null;

    private float Output(Voice v) => _audio.Paused ? 0f : v.Gain * _volume * _audio.MusicVolume;

    // Lands exactly on the target: sums of small steps fall a hair short of it, and a loop stops only at 0.
    private static float Step(float from, float to, float by) =>
        Math.Abs(to - from) <= by * 1.001f ? to : from < to ? from + by : from - by;

    private sealed class Voice(MusicLoop loop)
    {
        public readonly MusicLoop Loop = loop;
        public float Gain;
        public float Target;
        public float Rate;
        /// <summary>The level the device was last given; NaN before the first.</summary>
        public float Sent = float.NaN;

        public void FadeTo(float target, float seconds)
        {
            Target = target;
            Rate = seconds > 0 ? Math.Abs(target - Gain) / seconds : float.PositiveInfinity;
            if (float.IsPositiveInfinity(Rate)) Gain = target;
        }
    }
}
