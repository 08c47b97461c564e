namespace HexBurst.Engine;

/// <summary>
/// One run of the game: the clock, input, scenes, store, log, random source, audio and tweens, the game's own
/// state (<see cref="StateOf{T}"/>), and the frame order. <see cref="Tick"/> is one 60 Hz game frame and is the
/// only place that order is written. Runs on different threads are independent of each other.
/// </summary>
public sealed class Runtime : IDisposable
{
    // Each thread has its own current run, so runs on other threads (a bot game beside play, tests side by side)
    // never see this one's state; another thread reaches a run only through its MainThread queue.
    [ThreadStatic]
    private static Runtime? _current;
    private readonly bool _rethrow;
    private readonly RepeatedFailures _failures;
    private bool _quitRequested;

    private Runtime(RuntimeOptions options)
    {
        _rethrow = options.RethrowComponentErrors;
        Camera = new Camera(options.WorldSize);
        Log = new DebugLog(options.LogFile, options.LogToConsole);
        _failures = new RepeatedFailures(Log);
        Random = new RandomSource(options.Seed);
        Store = new KeyValueStore(options.StoreFolder ?? AppFolders.Config(), Log);
        Calls = new DelayedCalls(Clock);
        // Shakes draw from their own source: how many frames a shake runs depends on the player's timing, and it
        // must not shift the game's own draws (a seeded game replays the same colours whatever the timing).
        Tweens = new Tweens(new RandomSource(unchecked(Random.Seed * 31 + 7)), Motion);
        Motion.Reduced = options.ReducedMotion;
        Text.Percent = options.TextSize;
        Audio = new Audio(options.AudioDevice, Log);
        Scenes = new SceneDirector(this, options.BuildList);
        Buttons = new ButtonInput(Touch, Camera, Scenes.CollectComponents);
        Navigation = new FocusNavigation(Buttons, Clock, () => Scenes.Version);
        _navigationInput = new NavigationInput(Navigation, Keys, Pad, Touch, Clock);
        Pages = new OutsidePages(options.PageOpener, Log);
        options.Resources?.Invoke(Resources);
        Outside = options.Outside?.Invoke(this) ?? new OutsideServices();
    }

    /// <summary>
    /// The run this thread made last or ticks: static callers (scene singletons, the game's static members) reach
    /// the run's scenes and state through it.
    /// </summary>
    public static Runtime Current => _current ?? throw new InvalidOperationException("no run is current on this thread");

    public static bool HasCurrent => _current is not null;

    public Clock Clock { get; } = new();

    /// <summary>The player's choice of motion, for what only moves for the eye.</summary>
    public MotionSettings Motion { get; } = new();

    /// <summary>The player's text size, which every label reads as it is laid out.</summary>
    public TextSettings Text { get; } = new();
    public TouchInput Touch { get; } = new();
    public Keyboard Keys { get; } = new();
    public WindowFocus Focus { get; } = new();
    public WindowMode Window { get; } = new();

    /// <summary>The first gamepad, connected or not.</summary>
    public Gamepad Pad { get; } = new();
    public Camera Camera { get; }

    /// <summary>How the host's font measures text (the window's font); none in a run with no window.</summary>
    public ITextMeasure? TextMeasure { get; set; }
    public PackagedResources Resources { get; } = new();
    public DebugLog Log { get; }
    public RandomSource Random { get; }
    public KeyValueStore Store { get; }
    public DelayedCalls Calls { get; }
    public Tweens Tweens { get; }
    public Audio Audio { get; }
    public SceneDirector Scenes { get; }
    public ButtonInput Buttons { get; }

    /// <summary>The focus of keys and the pad in the menus: which button they press, and how it moves.</summary>
    public FocusNavigation Navigation { get; }

    private readonly NavigationInput _navigationInput;
    public OutsidePages Pages { get; }

    /// <summary>Work posted by other threads, run at the start of the next tick.</summary>
    public MainThreadInbox MainThread { get; } = new();

    /// <summary>Ads, push, game services and the Android bridge, as the host gave them; none that it did not.</summary>
    public OutsideServices Outside { get; }

    public bool QuitRequested => _quitRequested;

    /// <summary>Set when a newer run replaced this one (or the host ended it); it cannot tick any more.</summary>
    public bool IsDisposed { get; private set; }

    /// <summary>The game's own state objects of this run, one of each type, made on first use.</summary>
    public T StateOf<T>() where T : class, new() => _states.Of<T>();

    private readonly RunStates _states = new();

    /// <summary>
    /// Starts a fresh run on this thread: a new clock, store handle, log and game state, and the first scene loaded.
    /// The run this thread had before, if any, is disposed; runs of other threads go on untouched.
    /// </summary>
    public static Runtime StartFresh(RuntimeOptions options)
    {
        _current?.Dispose();
        var run = new Runtime(options);
        _current = run;
        options.Prepare?.Invoke(run);
        run.Scenes.LoadNow(options.FirstScene);
        return run;
    }

    /// <summary>Asks the host to end the run after this frame; the store is already on disk.</summary>
    public void Quit()
    {
        Log.Info("quit requested");
        Store.Save();
        _quitRequested = true;
    }

    /// <summary>
    /// One game frame, in this order:
    /// <list type="number">
    /// <item>input: one queued touch edge, the key and pad presses and a loss of the window's focus since the last frame
    /// (not while a recording plays, which is the input then);</item>
    /// <item>the buttons: a touch that began on a shown, interactable button is taken from the game, and its release
    /// over that button calls the button's click handler (see <see cref="ButtonInput"/>); then the keys and the pad
    /// move the focus and press the focused button, whose click handler runs here too (see <see cref="FocusNavigation"/>);</item>
    /// <item>the work other threads posted to <see cref="MainThread"/> before this point, oldest first (the
    /// outside services' changes to the scene: their pages, banners and notices);</item>
    /// <item><see cref="Component.OnSceneStart"/> of every component that has not started, is enabled and whose
    /// object is shown, in scene order (kept objects first, then the loaded scene's trees, parents first);</item>
    /// <item>the delayed calls that are due in game time, oldest first;</item>
    /// <item><see cref="Component.OnFrame"/> of every started, enabled, shown component, in the same order;</item>
    /// <item>the tweens, by the scaled frame time, then the music's fades, by the unscaled one;</item>
    /// <item>the destroys asked for in this frame (<see cref="Component.OnDestroyed"/> runs here), then a pending
    /// scene load (the old scene's objects are destroyed, the new one is laid out and its components created);</item>
    /// <item>the clock moves on one tick.</item>
    /// </list>
    /// Before step 1, the repeats of component failures counted in the last minute are written to the log.
    /// The components walked are those that existed when the frame began: one created during the frame has
    /// its <see cref="Component.OnCreated"/> at once but starts on the next frame. During a frame the clock
    /// reads the time at the frame's start.
    /// </summary>
    public void Tick()
    {
        ObjectDisposedException.ThrowIf(IsDisposed, this);
        _current = this;
        _failures.Summarise(Clock.UnscaledTime);

        // 1. Input for this frame: the window's, or the next frame of a recording being played; and the window's focus,
        // which is never recorded. A recording being played ignores it: the window is not its input, and a pause the
        // recording never had would take its touches into the pause panel.
        ReadInput();
        Focus.BeginFrame(heeded: Playback is null);
        Pad.BeginFrame();

        // 2. The buttons take the touches that began on them; a click runs here, before any frame work. Then the
        // focus takes the keys and pad presses it uses, and a press of the focused button clicks it.
        if (Buttons.Step() is { } clicked)
        {
            Navigation.Clicked(clicked);
            if (clicked.OnClick is { } click) Guard(clicked, "click", click);
        }
        if (_navigationInput.Step() is { OnClick: { } press } pressed) Guard(pressed, "press", press);

        // 3. Work posted by other threads; what it creates is walked in this frame like everything else.
        foreach (var posted in MainThread.TakeAll()) GuardPosted(posted);

        var components = LiveComponents();

        // 4. Scene start for every component that has not had its first frame yet.
        foreach (var c in components)
            if (!c.HasStarted && Runs(c))
            {
                c.HasStarted = true;
                Guard(c, Phase.SceneStart);
            }

        // 5. Delayed calls that have come due in game time.
        foreach (var (owner, action) in Calls.TakeDue())
            if (owner.Alive) Guard(owner, "delayed call", action);

        // 6. Each component's frame, in scene order; components made during this frame wait for the next.
        foreach (var c in components)
            if (c.HasStarted && Runs(c)) Guard(c, Phase.Frame);

        // 7. Tweens, in game time; music fades in real time (a change of loop behind a stopped panel still fades).
        Tweens.Advance(Clock.DeltaTime);
        Audio.Music.Advance(Clock.UnscaledDeltaTime);

        // 8. Deferred destroys, then a pending scene load.
        Scenes.EndOfFrame();

        Clock.Advance();
    }

    /// <summary>The recording being played instead of the window's input, if any; it ends after its last frame.</summary>
    public InputTape.Reader? Playback { get; private set; }

    /// <summary>Where each tick's input is appended from the next tick on; none stops recording.</summary>
    public void RecordInput(InputTape? tape) => _recording = tape;

    /// <summary>
    /// From the next tick on, each tick reads its input from <paramref name="tape"/> instead of the window, until the
    /// tape runs out; then the window's input comes back, with no touch in progress and no key held.
    /// </summary>
    public void PlayInput(InputTape tape) => Playback = tape.Read();

    private InputTape? _recording;

    private void ReadInput()
    {
        if (Playback is { } playback)
        {
            if (playback.TryNext(out var recorded))
            {
                Touch.Replay(recorded, Camera);
                Keys.Replay(recorded.Held, recorded.Pressed);
            }
            else
            {
                Playback = null;
                Keys.ReleaseAll();
            }
        }
        if (Playback is null)
        {
            Touch.BeginFrame(Camera);
            Keys.BeginFrame();
        }
        if (_recording is { } tape)
        {
            var (touching, phase) = Touch.Captured;
            tape.Append(new InputFrame(touching, phase, touching ? Touch.FirstWorld : default, Touch.PointerWorld, Keys.HeldMask, Keys.PressedMask));
        }
    }

    /// <summary>Runs <paramref name="frames"/> ticks (tests and the headless tools).</summary>
    public void Run(int frames)
    {
        for (int i = 0; i < frames; i++) Tick();
    }

    /// <summary>Ticks until <paramref name="condition"/> holds, at most <paramref name="maxFrames"/>; true when it did.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Tick();
        }
        return condition();
    }

    public void Dispose()
    {
        if (IsDisposed) return;
        IsDisposed = true;
        _failures.Summarise(Clock.UnscaledTime, all: true);
        Audio.Music.StopNow();
        Outside.Dispose();
        Log.Dispose();
        if (_current == this) _current = null;
    }

    internal void Adopt(SceneObject obj)
    {
        Scenes.Changed();
        obj.Bind(this);
        foreach (var o in obj.SelfAndDescendants().ToArray())
            foreach (var c in o.Components.ToArray())
                Created(c);
    }

    internal void Created(Component c)
    {
        if (c.WasCreated) return;
        c.WasCreated = true;
        Guard(c, Phase.Creation);
    }

    /// <summary>An object was shown again: its components hear of it at once, before anything is drawn.</summary>
    internal void Shown(SceneObject obj)
    {
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i].WasCreated) Guard(components[i], Phase.Shown);
    }

    internal void Destroyed(Component c)
    {
        Calls.Cancel(c);
        Guard(c, Phase.Destroy);
    }

    /// <summary>Copies a template (or any object) into the loaded scene at a position and rotation.</summary>
    public SceneObject Copy(SceneObject original, System.Numerics.Vector3 position, System.Numerics.Vector3 rotation)
    {
        var copy = original.CloneTree();
        copy.Placement.LocalPosition = position;
        copy.Placement.LocalRotation = rotation;
        return Scenes.Active.Add(copy);
    }

    private static bool Runs(Component c) => c.Enabled && c.Object.Shown && !c.Object.IsDestroyed;

    // One list reused every frame: steady play allocates nothing per frame.
    private readonly List<Component> _frameComponents = [];

    private int _frameVersion = -1;

    // Made again only when the scenes have changed since the last frame: most frames change nothing.
    private List<Component> LiveComponents()
    {
        if (_frameVersion == Scenes.Version) return _frameComponents;
        _frameComponents.Clear();
        Scenes.CollectComponents(_frameComponents);
        _frameVersion = Scenes.Version;
        return _frameComponents;
    }

    private enum Phase { Creation, SceneStart, Frame, Shown, Destroy }

    // The lifecycle calls go through a switch rather than a delegate, which would be allocated per call.
    private void Guard(Component c, Phase phase)
    {
        try
        {
            switch (phase)
            {
                case Phase.Creation: c.OnCreated(); break;
                case Phase.SceneStart: c.OnSceneStart(); break;
                case Phase.Frame: c.OnFrame(); break;
                case Phase.Shown: c.OnShown(); break;
                default: c.OnDestroyed(); break;
            }
        }
        catch (Exception e) when (!_rethrow)
        {
            LogFailure(c, PhaseName(phase), e);
        }
    }

    private static string PhaseName(Phase phase) => phase switch
    {
        Phase.Creation => "creation",
        Phase.SceneStart => "scene start",
        Phase.Frame => "frame",
        Phase.Shown => "shown",
        _ => "destroy",
    };

    private void GuardPosted(Action action)
    {
        try
        {
            action();
        }
        catch (Exception e) when (!_rethrow)
        {
            Log.Error($"work posted to the main thread failed: {e}");
        }
    }

    private void Guard(Component c, string phase, Action action)
    {
        try
        {
            action();
        }
        catch (Exception e) when (!_rethrow)
        {
            LogFailure(c, phase, e);
        }
    }

    private void LogFailure(Component c, string phase, Exception e) => _failures.Report(c, phase, e, Clock.UnscaledTime);
}
