using System.Numerics;
using HexBurst.Board;
using HexBurst.Engine;
using Index = HexBurst.Board.Index;

namespace HexBurst.Play;

public sealed partial class BubbleManager
{
    private const float DegToRad = 0.017453292f;
    private const float RadToDeg = 57.29578f;

    /// <summary>Degrees the keyboard turns the aim per frame while an arrow key is held.</summary>
    public float keyboardTurnSpeed = 1.5f;

    public void HandleTouchBegan(Finger f) => HandleTouchMoved(f);

    /// <summary>Aims at the world point under the touch; a touch below the launcher leaves the aim alone.</summary>
    public void HandleTouchMoved(Finger f)
    {
        var w = Run.Camera.ScreenToWorld(new Vector3(f.x, f.y, 0));
        var s = GetShooterPosition();
        if (w.Y < s.Y) return;
        AimAt(MathF.Atan2(w.Y - s.Y, w.X - s.X) * RadToDeg);
    }

    public void HandleTouchEnded(Finger f) => StartFire();

    public void HandleTouchCanceled(Finger f) { }

    /// <summary>Fires the loaded bubble along the aim, unless time is stopped or the game paused.</summary>
    public void StartFire()
    {
        // With the board empty no shooter is loaded, and the last one has parked: a release has nothing to fire.
        if (Run.Clock.TimeScale == 1f && !Pause && _loaded)
        {
            _loaded = false;
            _fired = true;
            _dx = MathF.Cos(_shootingAngle * DegToRad);
            _dy = MathF.Sin(_shootingAngle * DegToRad);
            PlaySound(launchClip);
        }
        HidePopups();
    }

    /// <summary>The current aim in degrees: 90 straight up, 15 to 165.</summary>
    public float ShootingAngle => _shootingAngle;

    /// <summary>True while the shooter is in flight.</summary>
    public bool Fired => _fired;

    /// <summary>Sets the aim, held within the launcher's range, and turns the launcher to it.</summary>
    public void AimAt(float degrees)
    {
        _shootingAngle = Math.Clamp(degrees, G.shootingMinAngle, 180f - G.shootingMinAngle);
        cannon.Placement.Rotation = new Vector3(0, 0, _shootingAngle - 90f);
    }

    /// <summary>The first touch aims and fires; the keyboard turns the aim and fires through the same operations.</summary>
    private void ReadTouchAndFire()
    {
        // Behind a result panel the board is closed; the panel's buttons take their presses before this.
        if (ResultShown) return;
        ReadKeyboard();
        if (_fired || Run.Touch.First is not { } touch) return;

        var f = new Finger(touch.Position.X, touch.Position.Y);
        if (touch.Phase == TouchPhase.Began) HandleTouchBegan(f);
        var bullet = Run.Copy(Bullet, Bullet_Emitter.Placement.Position, Bullet_Emitter.Placement.Rotation);
        if (touch.Phase == TouchPhase.Moved) HandleTouchMoved(f);
        if (touch.Phase == TouchPhase.Ended) HandleTouchEnded(f);
        bullet.Destroy();
    }

    private void ReadKeyboard()
    {
        var keys = Run.Keys;
        float turn = 0;
        if (keys.IsHeld(Key.Left) || keys.IsHeld(Key.A)) turn += keyboardTurnSpeed;
        if (keys.IsHeld(Key.Right) || keys.IsHeld(Key.D)) turn -= keyboardTurnSpeed;
        if (turn != 0)
        {
            AimAt(_shootingAngle + turn);
            Run.Copy(Bullet, Bullet_Emitter.Placement.Position, Bullet_Emitter.Placement.Rotation).Destroy();
        }
        if (keys.WasPressed(Key.Space)) StartFire();
    }

    /// <summary>One step of the flying bubble: moves it, or parks it where it stopped.</summary>
    private void FlyOneStep()
    {
        var p = _shooter!.Placement.Position;
        var info = IsFinalParkingIndex(G.bubbleSpeed, collisionEpsilon, p.X, p.Y, _dx, _dy, playSound: true);
        _dx = info.dx;
        _dy = info.dy;
        if (info.final) ParkBubble(new Vector3(info.x, info.y, 0));
        else _shooter.Placement.Position = new Vector3(info.x, info.y, p.Z);
    }

    /// <summary>
    /// One flight step from (x, y) along (dx, dy): rebounds off the side walls, stops at the ceiling, and stops
    /// against the board, backing off along its path when the cell it reached is taken.
    /// </summary>
    public ParkingStateInfo IsFinalParkingIndex(float speed, float epsilon, float x, float y, float dx, float dy, bool playSound)
    {
        var step = Fly(this, speed, epsilon, x, y, dx, dy);
        if (playSound)
            for (int i = 0; i < step.Rebounds; i++) PlaySound(reboundClip);
        if (step.Losing) loseCallback(LossCause.ReachedBottom);
        return step.Info;
    }

    /// <summary>The flight step on any board, with no sound and no report: what it returns is all it does.</summary>
    public static FlightStep Fly(IBoardView board, float speed, float epsilon, float x, float y, float dx, float dy)
    {
        float r = G.radius;
        var rect = board.Rect;
        int rebounds = 0;
        float nx = speed * dx + x;
        if (nx < rect.left + r)
        {
            nx = rect.left + r;
            dx = -dx;
            rebounds++;
        }
        if (nx > rect.right - r)
        {
            nx = rect.right - r;
            dx = -dx;
            rebounds++;
        }

        float ny = speed * dy + y;
        if (ny > rect.top - r) ny = rect.top - r;
        else if (!board.Touches(new Vector3(nx, ny, 0), epsilon)) return new FlightStep(new ParkingStateInfo(false, nx, ny, dx, dy), rebounds, false);

        var idx = Misc.PositionToIndex(rect, new Vector3(nx, ny, 0));
        if (idx.row + board.CompressorLevel == G.rows)
            return new FlightStep(new ParkingStateInfo(true, nx, ny, dx, dy), rebounds, true);
        if (!board.Taken(idx)) return new FlightStep(new ParkingStateInfo(true, nx, ny, dx, dy), rebounds, false);

        while (!Approximately(nx, x) || !Approximately(ny, y))
        {
            nx -= 2 * dx;
            ny -= 2 * dy;
            if (!board.Touches(new Vector3(nx, ny, 0), epsilon)) break;
        }
        idx = KeepInGrid(Misc.PositionToIndex(rect, new Vector3(nx, ny, 0)));
        var c = Misc.IndexToPosition(rect, idx, -1f);
        return new FlightStep(new ParkingStateInfo(true, c.X, c.Y, dx, dy), rebounds, false);
    }

    /// <summary>Whether a position touches any bubble of the board.</summary>
    public bool IsCollidingOthers(Vector3 shooterPosition, float epsilon)
    {
        for (int row = G.rows - 1; row >= 0; row--)
            for (int col = 0; col < G.cols; col++)
                if (_grid.Get(row, col) is { } b && b.Exists() && IsCloseEnough(shooterPosition, b.Placement.Position, epsilon))
                    return true;
        return false;
    }

    /// <summary>Whether two bubble centres are within the touch distance; z is ignored.</summary>
    public static bool IsCloseEnough(Vector3 pos1, Vector3 pos2, float collisionEpsilon)
    {
        float dx = pos1.X - pos2.X, dy = pos1.Y - pos2.Y;
        float reach = 2 * G.radius * collisionEpsilon;
        return dx * dx + dy * dy <= reach * reach;
    }

    private bool CellTaken(Index idx) => _grid.Get(idx) is { } b && b.Exists();

    LBRect IBoardView.Rect => _boundRect;

    int IBoardView.CompressorLevel => _compressorLevel;

    bool IBoardView.Taken(Index cell) => CellTaken(cell);

    Bubble.Type IBoardView.TypeAt(Index cell) => _grid.Get(cell)!.type;

    bool IBoardView.Touches(Vector3 position, float epsilon) => IsCollidingOthers(position, epsilon);

    // A back-off that runs along a wall-reversed direction can end beyond the board's edge; the cell it gives
    // is pulled back inside the grid (whose spare row below the board is where a losing stop lands) before
    // the grid is read.
    private static Index KeepInGrid(Index idx)
    {
        int row = Math.Clamp(idx.row, 0, G.rows);
        int lastCol = (row & 1) == 1 ? G.cols - 2 : G.cols - 1;
        return new Index(row, Math.Clamp(idx.col, 0, lastCol));
    }

    private static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(0.000001f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8);
}
