using System.Numerics;

namespace HexBurst.Engine;

/// <summary>What a run is started with.</summary>
public sealed class RuntimeOptions
{
    public required IReadOnlyList<SceneLayout> BuildList { get; init; }

    /// <summary>Width and height of the game's world in world units: what the camera fits into the window.</summary>
    public required Vector2 WorldSize { get; init; }

    /// <summary>The scene loaded first; the start-up scene unless a shortcut says otherwise.</summary>
    public int FirstScene { get; init; }

    /// <summary>Folder of the key-value store; the user's config folder when unset.</summary>
    public string? StoreFolder { get; init; }

    /// <summary>The log file; none when unset.</summary>
    public string? LogFile { get; init; }

    public bool LogToConsole { get; init; } = true;

    public int? Seed { get; init; }

    public IAudioDevice? AudioDevice { get; init; }

    /// <summary>Opens outside pages in the player's browser; without one, pages are logged and not opened.</summary>
    public IPageOpener? PageOpener { get; init; }

    /// <summary>Registers the packaged resources of the run.</summary>
    public Action<PackagedResources>? Resources { get; init; }

    /// <summary>
    /// Sets the new run's own state up (<see cref="Runtime.StateOf{T}"/>) before its first scene is laid out: what a
    /// command line or a tool chooses for the run.
    /// </summary>
    public Action<Runtime>? Prepare { get; init; }

    /// <summary>
    /// Makes the run's outside services (ads, push, game services, the Android bridge) once the run exists; the
    /// host decides what they are. A service it leaves out, or all of them when this is unset, does nothing.
    /// </summary>
    public Func<Runtime, OutsideServices>? Outside { get; init; }

    /// <summary>Starts the run with reduced motion (<see cref="MotionSettings.Reduced"/>).</summary>
    public bool ReducedMotion { get; init; }

    /// <summary>Starts the run at this text size in percent (<see cref="TextSettings.Percent"/>).</summary>
    public int TextSize { get; init; } = TextSettings.Plain;

    /// <summary>Rethrows exceptions from components instead of logging them (tests of the program's own misuse).</summary>
    public bool RethrowComponentErrors { get; init; }
}
