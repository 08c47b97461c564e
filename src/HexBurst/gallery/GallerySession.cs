using HexBurst.Engine;
using HexBurst.Launch;

namespace HexBurst.Gallery;

/// <summary>
/// The gallery as the host drives it: each state in a fresh run of its own, set up, then held still for looking
/// (game time stopped, or what would change held by the state itself). Page Down and Page Up move on and back through the states chosen. Every run keeps its
/// store in a folder of this session that is deleted at the end, so nothing reaches the player's store, and
/// plays no sound. Once a state is on screen it says so on <paramref name="output"/> ("showing NAME"), which is
/// when a screenshot shows it.
/// </summary>
public sealed class GallerySession : IGameSession
{
    /// <summary>Frames drawn before a state counts as on screen.</summary>
    public const int FramesToSettle = 3;

    private readonly IReadOnlyList<GalleryState> _states;
    private readonly IRunServices _services;
    private readonly string? _logFile;
    private readonly IPageOpener? _pages;
    private readonly TextWriter _output;
    private readonly bool _logToConsole;
    private readonly string? _language;
    private readonly int? _textSize;
    private readonly string _storeRoot = Directory.CreateTempSubdirectory("hexburst-gallery-").FullName;
    private GalleryStage _stage = null!;
    private int _index;
    private int _framesShown;
    private int _setUps;
    // Written when the set-up is done: the frames while a state is shown allocate nothing.
    private string _showing = "";

    public GallerySession(IReadOnlyList<GalleryState> states, IRunServices services, string? logFile, IPageOpener? pages, TextWriter output,
        bool logToConsole = true, string? language = null, int? textSize = null)
    {
        _language = language;
        _textSize = textSize;
        if (states.Count == 0) throw new ArgumentException("the gallery needs a state to show", nameof(states));
        _states = states;
        _services = services;
        _logFile = logFile;
        _pages = pages;
        _output = output;
        _logToConsole = logToConsole;
        SetUp(0);
    }

    public Runtime Run => _stage.Run;

    public GalleryState Current => _states[_index];

    /// <summary>The folder under which every run of this session keeps its store.</summary>
    public string StoreRoot => _storeRoot;

    public void NextFrame()
    {
        _stage.Hold?.Invoke(Run);
        if (++_framesShown == FramesToSettle)
        {
            // With the host's font at hand, every text of the state is checked as the window lays it out.
            if (Run.TextMeasure is { } measure)
            {
                var faults = LayoutCheck.Faults(Run, measure);
                foreach (string fault in faults) Run.Log.Error($"gallery: {Current.Name}: {fault}");
                if (faults.Count == 0) Run.Log.Info($"gallery: {Current.Name}: every text in place");
            }
            _output.WriteLine(_showing);
            _output.Flush();
        }
    }

    public void Browse(int direction)
    {
        if (_states.Count > 1) SetUp(((_index + direction) % _states.Count + _states.Count) % _states.Count);
    }

    public void Dispose()
    {
        _stage.Run.Dispose();
        try
        {
            Directory.Delete(_storeRoot, recursive: true);
        }
        catch (IOException)
        {
            // A file still held open; the system's temp cleaning takes the rest.
        }
    }

    private void SetUp(int index)
    {
        _index = index;
        _framesShown = 0;
        var state = _states[index];
        _showing = $"showing {state.Name}";
        _stage = new GalleryStage(_services, Path.Combine(_storeRoot, $"{++_setUps:000}-{state.Name}"), _logFile, _pages, _logToConsole) { Language = _language, TextSize = _textSize };
        state.SetUp(_stage);
        // A look, not a game: nothing may change on its own while the state is up.
        if (!_stage.RunsGameTime) Run.Clock.TimeScale = 0;
        Run.Log.Info($"gallery: {state.Name} set up");
    }
}
