using HexBurst.Engine;

namespace HexBurst;

/// <summary>A plain game: one run from start to end.</summary>
public sealed class SingleRun(Runtime run) : IGameSession
{
    public Runtime Run { get; } = run;

    public void NextFrame() { }

    public void Browse(int step) { }

    public void Dispose() => Run.Dispose();
}
