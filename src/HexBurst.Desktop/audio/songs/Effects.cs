namespace HexBurst.Desktop.Audio.Songs;

/// <summary>A two-pole low-pass (a biquad, Q 0.707): rounds the top of the mix off without a resonant peak.</summary>
public sealed class LowPass
{
    private readonly double _b0, _b1, _b2, _a1, _a2;
    private double _x1, _x2, _y1, _y2;

    public LowPass(double cutoff, int sampleRate)
    {
        double w = 2 * Math.PI * cutoff / sampleRate;
        double alpha = Math.Sin(w) / (2 * 0.7071);
        double cos = Math.Cos(w);
        double a0 = 1 + alpha;
        _b0 = (1 - cos) / 2 / a0;
        _b1 = (1 - cos) / a0;
        _b2 = _b0;
        _a1 = -2 * cos / a0;
        _a2 = (1 - alpha) / a0;
    }

    public double Process(double x)
    {
        double y = _b0 * x + _b1 * _x1 + _b2 * _x2 - _a1 * _y1 - _a2 * _y2;
        _x2 = _x1; _x1 = x; _y2 = _y1; _y1 = y;
        return y;
    }
}

/// <summary>An echo that bounces between the two sides, each repeat darker and quieter than the last.</summary>
public sealed class PingPongDelay(int samples, double feedback)
{
    private readonly double[] _left = new double[samples];
    private readonly double[] _right = new double[samples];
    private int _at;
    private double _tone;

    public (double Left, double Right) Process(double input)
    {
        double l = _left[_at], r = _right[_at];
        _tone += (r - _tone) * 0.35; // the repeats lose their top
        _left[_at] = input + _tone * feedback;
        _right[_at] = l;
        if (++_at == _left.Length) _at = 0;
        return (l, r);
    }
}

/// <summary>
/// A small room: eight damped comb filters in parallel into four all-passes for each side, the right side's
/// delays a little longer than the left's so the tail is wide.
/// </summary>
public sealed class Room
{
    private static readonly int[] CombLengths = [1116, 1188, 1277, 1356, 1422, 1491, 1557, 1617];
    private static readonly int[] AllPassLengths = [556, 441, 341, 225];
    private const int Spread = 23;

    private readonly Comb[] _combsL, _combsR;
    private readonly AllPass[] _passL, _passR;

    public Room(double size, double damping)
    {
        _combsL = [.. CombLengths.Select(n => new Comb(n, size, damping))];
        _combsR = [.. CombLengths.Select(n => new Comb(n + Spread, size, damping))];
        _passL = [.. AllPassLengths.Select(n => new AllPass(n))];
        _passR = [.. AllPassLengths.Select(n => new AllPass(n + Spread))];
    }

    public (double Left, double Right) Process(double input)
    {
        double l = 0, r = 0;
        double x = input * 0.03;
        foreach (var c in _combsL) l += c.Process(x);
        foreach (var c in _combsR) r += c.Process(x);
        foreach (var a in _passL) l = a.Process(l);
        foreach (var a in _passR) r = a.Process(r);
        return (l, r);
    }

    private sealed class Comb(int length, double feedback, double damping)
    {
        private readonly double[] _buffer = new double[length];
        private int _at;
        private double _store;

        public double Process(double x)
        {
            double y = _buffer[_at];
            _store = y * (1 - damping) + _store * damping;
            _buffer[_at] = x + _store * feedback;
            if (++_at == _buffer.Length) _at = 0;
            return y;
        }
    }

    private sealed class AllPass(int length)
    {
        private readonly double[] _buffer = new double[length];
        private int _at;

        public double Process(double x)
        {
            double b = _buffer[_at];
            _buffer[_at] = x + b * 0.5;
            if (++_at == _buffer.Length) _at = 0;
            return b - x;
        }
    }
}
