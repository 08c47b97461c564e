using HexBurst.Engine;

namespace HexBurst.Screens.Title;

/// <summary>
/// Lets a player who has seen the title go on at once: a press anywhere or any key hands over to the menu
/// through the start-up hand-off, as its wait would. The start-up services were set up when the scene was made.
/// </summary>
public sealed class TitleSkip : Component
{
    /// <summary>The scene's hand-off, whose <see cref="AAA.Up"/> the skip calls.</summary>
    public AAA Handoff = null!;

    private bool _skipped;

    protected override void OnFrame()
    {
        // Only a press that begins here: the release of a press made in the scene before (Home) is no skip.
        if (_skipped || !(Run.Touch.First is { Phase: TouchPhase.Began } || Run.Keys.AnyPressed)) return;
        _skipped = true;
        Handoff.Up();
    }
}
