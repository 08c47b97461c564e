using System.Numerics;
using HexBurst.Board;
using HexBurst.Engine;
using HexBurst.Settings;

namespace HexBurst.Play;

public sealed partial class BubbleManager
{
    /// <summary>Degrees the keyboard turns the aim per frame while an arrow key is held (the d-pad too).</summary>
    public float keyboardTurnSpeed = 1.5f;

    /// <summary>Degrees per frame the pad's stick turns the aim when pushed all the way.</summary>
    public float stickTurnSpeed = 2.5f;

    /// <summary>The share of the turn kept while finer aim's key or button is held (Shift, the left shoulder), for lining up a fine shot.</summary>
    public float fineAim = 0.25f;

    public void HandleTouchBegan(Finger f) => HandleTouchMoved(f);

    /// <summary>Aims at the world point under the touch; a touch below the launcher leaves the aim alone.</summary>
    public void HandleTouchMoved(Finger f)
    {
        var w = Run.Camera.ScreenToWorld(new Vector3(f.x, f.y, 0));
        AimAtWorldPoint(new Vector2(w.X, w.Y));
    }

    // The frame's touch is mapped into the world once, by the input (the same camera mapping as above): a
    // recorded game then aims at the very same points in a window of any size.
    private void AimAtWorldPoint(Vector2 w)
    {
        var s = GetShooterPosition();
        if (w.Y < s.Y) return;
        AimAt(BoardGeometry.Degrees(w.Y - s.Y, w.X - s.X));
    }

    public void HandleTouchEnded(Finger f) => StartFire();

    public void HandleTouchCanceled(Finger f) { }

    /// <summary>Fires the loaded bubble along the aim, unless time is stopped or the game paused.</summary>
    public void StartFire()
    {
        // With the board empty no shooter is loaded, and the last one has parked: a release has nothing to fire.
        if (CanFire)
        {
            _loaded = false;
            _fired = true;
            ShotsFired++;
            // The keys still turn the launcher in flight: the shot keeps the aim it left at.
            _firedAngle = _shootingAngle;
            SetTrail(_shooter, true);
            aimLine?.Hide();
            var direction = BoardGeometry.Direction(_shootingAngle);
            _dx = direction.X;
            _dy = direction.Y;
            PlaySound(launchClip);
        }
        HidePopups();
    }

    private float _firedAngle = float.NaN;

    /// <summary>A loaded shooter, time running and no pause: a release now would fire.</summary>
    private bool CanFire => Run.Clock.TimeScale == 1f && !Pause && _loaded;

    /// <summary>A shot could be fired now: a bubble is loaded, nothing flies, no pause, no result.</summary>
    public bool Ready => CanFire && !_fired && !ResultShown;

    /// <summary>Bubbles fired in this level, counted at the release (a shot that parks at once still counts).</summary>
    public int ShotsFired { get; private set; }

    /// <summary>The current aim in degrees: 90 straight up, 15 to 165.</summary>
    public float ShootingAngle => _shootingAngle;

    /// <summary>True while the shooter is in flight.</summary>
    public bool Fired => _fired;

    /// <summary>Sets the aim, held within the launcher's range, and turns the launcher to it.</summary>
    public void AimAt(float degrees)
    {
        _shootingAngle = ShotRules.ClampAim(degrees);
        cannon.Placement.Rotation = new Vector3(0, 0, _shootingAngle - 90f);
    }

    /// <summary>The first touch aims and fires; the keyboard turns the aim and fires through the same operations.</summary>
    private void ReadTouchAndFire()
    {
        // Behind a result panel the board is closed; the panel's buttons take their presses before this.
        if (ResultShown) return;
        ReadKeyboard();
        if (_fired) return;

        var first = Run.Touch.First;
        if (first is { } touch)
        {
            // A press hands the aim to the pointer; the keyboard takes it back with its next turn.
            _keyboardAiming = false;
            var f = new Finger(touch.Position.X, touch.Position.Y);
            if (touch.Phase == TouchPhase.Began) AimAtWorldPoint(Run.Touch.FirstWorld);
            var bullet = Run.Copy(Bullet, Bullet_Emitter.Placement.Position, Bullet_Emitter.Placement.Rotation);
            if (touch.Phase == TouchPhase.Moved) AimAtWorldPoint(Run.Touch.FirstWorld);
            if (touch.Phase == TouchPhase.Ended) HandleTouchEnded(f);
            bullet.Destroy();
        }
        ShowAimLine(first);
    }

    /// <summary>The player's keys and pad buttons (<see cref="ControlBindings"/>) turn the aim and fire, through the same operations as the pointer.</summary>
    private void ReadKeyboard()
    {
        var keys = Run.Keys;
        var pad = Run.Pad;
        var store = Run.Store;
        float turn = 0;
        if (Held(ControlAction.AimLeft)) turn += keyboardTurnSpeed;
        if (Held(ControlAction.AimRight)) turn -= keyboardTurnSpeed;
        // Squared, so a light push turns slowly enough to line up a bank shot and a full one still sweeps.
        float stick = pad.Stick.X;
        turn -= stick * MathF.Abs(stick) * stickTurnSpeed;
        if (Held(ControlAction.FineAim)) turn *= fineAim;
        if (turn != 0)
        {
            AimAt(_shootingAngle + turn);
            _keyboardAiming = true;
        }
        if (keys.WasPressed(ControlBindings.KeyFor(store, ControlAction.Fire)) || pad.WasPressed(ControlBindings.PadFor(store, ControlAction.Fire))) StartFire();

        bool Held(ControlAction action) => keys.IsHeld(ControlBindings.KeyFor(store, action)) || pad.IsHeld(ControlBindings.PadFor(store, action));
    }

    // The line is up whenever a shot is being aimed and could be fired: while a press is held, and from the
    // keyboard's first turn on (a player aiming with the keys keeps aiming between shots, and Space must
    // never fire blind).
    private void ShowAimLine(Touch? touch)
    {
        if (aimLine is null) return;
        bool aiming = _keyboardAiming || touch is { Phase: TouchPhase.Began or TouchPhase.Moved or TouchPhase.Stationary };
        if (aiming && CanFire) aimLine.Trace(this, _shootingAngle, collisionEpsilon, _shooter?.Object.Get<SpriteView>()?.Sprite);
        else aimLine.Hide();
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
    /// One flight step from (x, y) along (dx, dy) on the live board (<see cref="ShotRules.Fly"/>), with its
    /// effects: a rebound sound for each wall struck and the loss reported for a stop in the losing row.
    /// </summary>
    public ParkingStateInfo IsFinalParkingIndex(float speed, float epsilon, float x, float y, float dx, float dy, bool playSound)
    {
        var step = ShotRules.Fly(this, speed, epsilon, x, y, dx, dy);
        if (playSound)
            for (int i = 0; i < step.Rebounds; i++) PlaySound(reboundClip);
        if (step.Losing) loseCallback(LossCause.ReachedBottom);
        return step.Info;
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
    public static bool IsCloseEnough(Vector3 pos1, Vector3 pos2, float collisionEpsilon) =>
        ShotRules.IsCloseEnough(pos1, pos2, collisionEpsilon);

    private bool CellTaken(Index idx) => _grid.Get(idx) is { } b && b.Exists();

    LBRect IBoardView.Rect => _boundRect;

    int IBoardView.CompressorLevel => _compressorLevel;

    bool IBoardView.Taken(Index cell) => CellTaken(cell);

    Bubble.Type IBoardView.TypeAt(Index cell) => _grid.Get(cell)!.type;

    bool IBoardView.Touches(Vector3 position, float epsilon) => IsCollidingOthers(position, epsilon);
}
