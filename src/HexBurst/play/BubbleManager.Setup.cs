using System.Numerics;
using HexBurst.Board;
using HexBurst.Engine;
using HexBurst.Levels;
using HexBurst.Screens.Menu;
using HexBurst.Screens.Play;

namespace HexBurst.Play;

// The level store is named as the namespace of its folder (the rules fix both names), which would hide it here.
using Levels = HexBurst.Levels.Levels;

public sealed partial class BubbleManager
{
    private static readonly Vector3 NextScale = new(0.8f, 0.8f, 1f);

    /// <summary>Lays the chosen level out and loads the first shooter.</summary>
    public void LoadNextLevel()
    {
        Awin = true;
        Alose = true;

        var store = Levels.Instance;
        if (store is not null) store.current++;

        Timer.Value = 100;
        CountShooter = 51;
        ShowShots();

        if (_next.Exists()) _next!.Object.Destroy();
        _next = null;
        if (_shooter.Exists()) _shooter!.Object.Destroy();
        _shooter = null;

        _newRoot = 0;
        _boundRect = BoardGeometry.NewBoardRect();

        Run.Tweens.StopAll(compressor);
        compressor.Placement.Position = new Vector3(0, _boundRect.top, -1);
        _compressorLevel = 0;

        var choice = GUIMANAGER.Instance;
        if (choice is { Arcade: true })
        {
            if (store is not null)
            {
                bool loaded = LoadLevelText(store);
                int n = Run.Random.Range(0, store.Count - 1);
                _grid.Reset();
                if (loaded && GetLevelOrNone(store, n) is { } level) Fill(level, n);
            }
        }
        else if (choice is { Levels: true })
        {
            number = PlayedLevel.Of(Run);
            if (Daily.DailyPlay.Current is { } daily) Fill(daily.Level(), number);
            else if (Editor.OwnPlay.Current is { } own) Fill(own, number);
            else if (store is not null && GetLevelOrNone(store, number) is { } level) Fill(level, number);
        }

        LostBy = LossCause.None;
        StartColours = _grid.GetAllUniqueTypes();
        LoadShooterBubble();
    }

    /// <summary>Makes the next shooter from the preview and draws a new preview from the board's colours.</summary>
    public void LoadShooterBubble()
    {
        SetHandAnimation(false);
        CountShooter--;
        ShowShots();

        if (_grid.Count > 0)
        {
            if (_next is null && CountShooter >= 1)
                _next = NewPreview();
            _shooter = GetOneBubbleAtPosition(GetShooterPosition(), _next?.type ?? Bubble.Type.None);
            _next?.Object.Destroy();
            _next = NewPreview();
            _loaded = true;
        }

        _fired = false;
    }

    /// <summary>A copy of the bubble template at a position, of a colour (or one drawn from the board's colours).</summary>
    public Bubble GetOneBubbleAtPosition(Vector3 position, Bubble.Type type)
    {
        var copy = Run.Copy(ball, position, Vector3.Zero);

        // The template's trail is set after the copy is made: this copy keeps the old settings, later ones the new.
        if (ball.Get<Trail>() is { } trail)
        {
            trail.Duration = 0.5f;
            trail.StartWidth = 10f;
        }

        if (type == Bubble.Type.None)
            type = Bubble.GetRandomColorFromList(_grid.GetAllUniqueTypes());

        if (copy.Get<SpriteView>() is { } view) view.Sprite = getBubbleSprite(type);
        if (copy.Get<Trail>() is { } own) own.Color = ColourOf(type).WithAlpha(220);
        var bubble = copy.Require<Bubble>();
        bubble.type = type;
        return bubble;
    }

    public Sprite? getBubbleSprite(Bubble.Type type) => type switch
    {
        Bubble.Type.Color1 => _bubble_1,
        Bubble.Type.Color2 => _bubble_2,
        Bubble.Type.Color3 => _bubble_3,
        Bubble.Type.Color4 => _bubble_4,
        Bubble.Type.Color5 => _bubble_5,
        Bubble.Type.Color6 => _bubble_6,
        Bubble.Type.Color7 => _bubble_7,
        Bubble.Type.Color8 => _bubble_8,
        _ => null,
    };

    public Vector3 GetShooterPosition() => BoardGeometry.ShooterPoint;

    public Vector3 GetNextPosition() => BoardGeometry.NextPoint;

    private Bubble NewPreview()
    {
        var colour = shooterColours is { Count: > 0 } fixedColours ? fixedColours.Dequeue() : Bubble.Type.None;
        var preview = GetOneBubbleAtPosition(GetNextPosition(), colour);
        preview.Placement.LocalScale = NextScale;
        return preview;
    }

    private void Fill(LevelData level, int number)
    {
        for (int row = 0; row < G.rows; row++)
            for (int col = 0; col < G.cols; col++)
            {
                char c = level.data[row, col];
                if (c == '-') continue;
                // The level text allows eight cells in every row, but an odd row has only seven: a bubble in
                // the eighth would hang half outside the right wall, out of reach of every rule of play.
                if (!BoardGeometry.IsCell(new Index(row, col)))
                {
                    Run.Log.Warning($"level {number}: row {row} has a cell '{c}' in column {col}, but an odd row holds {BoardGeometry.RowWidth(row)} cells; it is left empty");
                    continue;
                }
                var position = Misc.IndexToPosition(_boundRect, new Index(row, col), -1f);
                _grid.Set(row, col, GetOneBubbleAtPosition(position, Bubble.CharToType(c)));
            }
    }

    private void ShowShots() => ShootCount.Text = CountShooter.ToString(System.Globalization.CultureInfo.InvariantCulture);

    // A broken level text must not take the level screen down with it: the store's error is logged once per
    // set-up with the line it names, and the board stays empty.
    private bool LoadLevelText(Levels store)
    {
        try
        {
            store.Load();
            return true;
        }
        catch (ArgumentOutOfRangeException e)
        {
            Run.Log.Error($"the level text cannot be used: {e.Message}");
            return false;
        }
    }

    private LevelData? GetLevelOrNone(Levels store, int n)
    {
        try
        {
            return store.GetLevel(n);
        }
        catch (ArgumentOutOfRangeException e)
        {
            Run.Log.Error($"the level text cannot be used: {e.Message}");
            return null;
        }
    }
}
