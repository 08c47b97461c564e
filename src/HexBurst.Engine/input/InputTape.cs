namespace HexBurst.Engine;

/// <summary>
/// The input of a run of ticks, one <see cref="InputFrame"/> per tick, kept as runs of equal frames (a still
/// pointer and no key is one run however long it lasts). Appending is allocation-free until the preallocated
/// runs are used up, which a level of play does not reach.
/// </summary>
public sealed class InputTape
{
    public const int DefaultCapacity = 8192;

    private InputFrame[] _frames;
    private int[] _counts;

    public InputTape(int capacity = DefaultCapacity)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(capacity, 1);
        _frames = new InputFrame[capacity];
        _counts = new int[capacity];
    }

    /// <summary>Ticks on the tape.</summary>
    public int Ticks { get; private set; }

    /// <summary>Runs of equal frames on the tape.</summary>
    public int RunCount { get; private set; }

    public (InputFrame Frame, int Count) Run(int index)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)index, (uint)RunCount, nameof(index));
        return (_frames[index], _counts[index]);
    }

    public void Append(in InputFrame frame) => Append(frame, 1);

    /// <summary>Adds <paramref name="count"/> ticks of one frame.</summary>
    public void Append(in InputFrame frame, int count)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(count, 1);
        // A total past an int is the caller's mistake (a file's counts are checked before they come here): it
        // fails here rather than wrapping round to a tape that plays a negative number of ticks.
        int ticks = checked(Ticks + count);
        if (RunCount > 0 && _frames[RunCount - 1] == frame)
        {
            _counts[RunCount - 1] += count;
        }
        else
        {
            if (RunCount == _frames.Length)
            {
                Array.Resize(ref _frames, _frames.Length * 2);
                Array.Resize(ref _counts, _counts.Length * 2);
            }
            _frames[RunCount] = frame;
            _counts[RunCount] = count;
            RunCount++;
        }
        Ticks = ticks;
    }

    /// <summary>Reads the tape from its start, one tick at a time.</summary>
    public Reader Read() => new(this);

    /// <summary>A place on a tape; <see cref="TryNext"/> hands out its frames in order.</summary>
    public sealed class Reader(InputTape tape)
    {
        private int _run;
        private int _usedOfRun;

        /// <summary>Ticks handed out so far.</summary>
        public int Position { get; private set; }

        public int Remaining => tape.Ticks - Position;

        public bool TryNext(out InputFrame frame)
        {
            while (_run < tape.RunCount && _usedOfRun >= tape._counts[_run])
            {
                _run++;
                _usedOfRun = 0;
            }
            if (_run >= tape.RunCount)
            {
                frame = InputFrame.Idle;
                return false;
            }
            frame = tape._frames[_run];
            _usedOfRun++;
            Position++;
            return true;
        }
    }
}
