using HexBurst.Board;
using HexBurst.Engine;

namespace HexBurst.Play;

public sealed partial class BubbleManager
{
    /// <summary>The colour of the loaded shooter; none while nothing is loaded.</summary>
    public Bubble.Type? ShooterColour => _loaded && _shooter.Exists() ? _shooter!.type : null;

    /// <summary>The colour of the preview bubble beside the launcher; none when there is none.</summary>
    public Bubble.Type? NextColour => _next.Exists() ? _next!.type : null;

    /// <summary>Bubbles parked since the compressor last came down; it comes down at the park that passes <see cref="timeBeforeNewRoot"/>.</summary>
    public int ParkedSinceDescent => _newRoot;

    /// <summary>A copy of the live board for previews.</summary>
    public BoardSnapshot Snapshot()
    {
        var snapshot = new BoardSnapshot(_boundRect, _compressorLevel);
        SnapshotInto(snapshot);
        return snapshot;
    }

    /// <summary>Makes <paramref name="snapshot"/> a copy of the live board: a previewer that keeps one board allocates nothing.</summary>
    public void SnapshotInto(BoardSnapshot snapshot)
    {
        snapshot.Clear(_boundRect, _compressorLevel);
        for (int r = 0; r <= G.rows; r++)
            for (int c = 0; c < G.cols; c++)
                if (_grid.Get(r, c) is { } b && b.Exists())
                    snapshot.Put(new Index(r, c), b.type, b.Placement.Position);
    }

    /// <summary>What the loaded shooter would do if fired at this aim now; the scene is left as it is.</summary>
    public ShotPreview Preview(float degrees) =>
        ShotRules.Preview(Snapshot(), degrees, ShooterColour ?? Bubble.Type.None, collisionEpsilon);
}
