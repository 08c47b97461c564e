using System.Numerics;
using HexBurst.Board;
using HexBurst.Engine;

namespace HexBurst.Play;

public sealed partial class BubbleManager
{
    private const float FallGravity = 1500f;

    /// <summary>Snaps the stopped shooter into its cell, removes what it completes and cuts off, and reloads.</summary>
    public void ParkBubble(Vector3 currentPosition)
    {
        SetTrail(_shooter, false);
        // The rules say what the shot does (new lists each time: the record of the shot keeps them); here it is
        // played out on the scene.
        var shot = ShotRules.Resolution(this, currentPosition, _shooter!.type, _visited, new ShotBuffers());
        if (shot.Parked is not { } idx)
        {
            loseCallback(LossCause.ReachedBottom);
            return;
        }

        _shooter.Placement.Position = Misc.IndexToPosition(_boundRect, idx, -1f);
        _grid.Set(idx, _shooter);
        BurstGroup(shot.Burst);
        RemoveBubbles(shot.Dropped, RemoveType.UnlinkRemoval);
        ShowDrop(shot.Dropped);
        LastShot = new ShotRecord(idx, shot.Burst, shot.Dropped, _firedAngle);
        CompressorStep();
        LoadShooterBubble();
    }

    /// <summary>What the last parked bubble did; none before the first park of the level.</summary>
    public ShotRecord? LastShot { get; private set; }

    /// <summary>Removes the group of the shooter's colour at a cell when it is large enough to burst (<see cref="ShotRules.Burst"/>).</summary>
    public void OnChain(Index index)
    {
        var group = new List<Index>();
        ShotRules.Burst(this, _visited, index, _shooter!.type, group, new Queue<Index>());
        BurstGroup(group);
    }

    // The effects of a group that the rules burst (none: the bubble just sticks).
    private void BurstGroup(List<Index> chain)
    {
        if (chain.Count == 0)
        {
            PlaySound(stickClip);
            return;
        }

        RemoveBubbles(chain, RemoveType.ChainRemoval);
        PlaySound(destroyGroupClip);
        Pushys[Run.Random.Range(1, 6)].Show(true);
        if (Timer.Value > 1 && Timer.Value < 100)
        {
            Timer.Value += BurstTimeBonus;
            Secs[Run.Random.Range(0, 3)].Show(true);
        }
    }

    /// <summary>The cells of the shooter's colour connected to the start cell, breadth first, the start first.</summary>
    public List<Index> GetChain(Index startIndex) => ShotRules.Chain(this, _visited, startIndex, _shooter!.type);

    public bool InNewChain(Index next, Bubble.Type type) => ShotRules.JoinsChain(this, _visited, next, type);

    /// <summary>Every occupied cell not connected, through any colours, to an occupied cell of the top row.</summary>
    public List<Index> GetUnlinked() => ShotRules.Unlinked(this, _visited);

    /// <summary>Removes every bubble cut off from the top; the cell is not used.</summary>
    public void OnUnlink(Index index) => RemoveBubbles(GetUnlinked(), RemoveType.UnlinkRemoval);

    /// <summary>Takes the bubbles out of the grid and sets them falling, each with a burst where it was.</summary>
    public void RemoveBubbles(List<Index> bubbles, RemoveType type)
    {
        for (int i = 0; i < bubbles.Count; i++)
        {
            var b = _grid.Get(bubbles[i])!;
            var position = b.Placement.Position;

            var burst = Run.Copy(boomeffects[Run.Random.Range(1, 8)], position, Vector3.Zero);
            burst.Add<FallEffect>(f => SetFall(f, 0, 0));

            float angle = 0, speed = 0;
            if (type == RemoveType.ChainRemoval)
            {
                angle = i == 0 ? 15f : i == bubbles.Count - 1 ? 165f : Run.Random.Range(15f, 175f);
                speed = Run.Random.Range(100f, 200f);
            }
            b.Object.Add<FallEffect>(f => SetFall(f, angle, speed));
            ShowRemoval(b, position, angle, speed, i);

            _grid.Remove(bubbles[i]);
        }
    }

    public void ClearVisitedList() => Array.Clear(_visited);

    /// <summary>Whether an address is one of the board's cells (rows 0 to 14, odd rows one cell shorter).</summary>
    public bool IsIndexValid(Index index) => BoardGeometry.IsCell(index);

    private void SetFall(FallEffect f, float angle, float speed)
    {
        f.gravity = FallGravity;
        f.lowerLimit = _boundRect.bottom;
        f.initialAngle = angle;
        f.initialVelocity = speed;
    }
}
