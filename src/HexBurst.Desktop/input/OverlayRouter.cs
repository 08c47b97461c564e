using System.Numerics;
using HexBurst.Engine;
using HexBurst.StandIns;

namespace HexBurst.Desktop.Input;

/// <summary>
/// Gives the page of the overlay layer (an ad, the achievements) the first claim on the pointer and the keys.
/// Whoever takes a press also gets its release: the game never sees half a click, since it fires on a release.
/// A page that comes up while the game holds a touch takes that touch away, as losing focus does.
/// </summary>
public sealed class OverlayRouter(Runtime run, OverlayLayer overlay)
{
    private enum Owner { None, Game, Swallowed }

    private Owner _press;
    private bool _pageWasUp;

    /// <summary>True once each time a page has come up since the last call.</summary>
    public bool PageCameUp()
    {
        bool up = overlay.IsOpen;
        bool cameUp = up && !_pageWasUp;
        _pageWasUp = up;
        return cameUp;
    }

    /// <summary>A press at a window point; false when the page took it.</summary>
    public bool Press(Vector2 at)
    {
        if (overlay.Press(at))
        {
            _press = Owner.Swallowed;
            return false;
        }
        _press = Owner.Game;
        run.Touch.PointerPressed(at);
        return true;
    }

    /// <summary>A release; it goes where its press went, and to the game only while no page is up if the press was never seen.</summary>
    public bool Release(Vector2 at)
    {
        Owner press = _press;
        _press = Owner.None;
        if (press == Owner.Swallowed || (press == Owner.None && overlay.IsOpen)) return false;
        run.Touch.PointerReleased(at);
        return true;
    }

    /// <summary>A page of the overlay is up and owns the input.</summary>
    public bool PageIsUp => overlay.IsOpen;

    /// <summary>A key press; true when the page took it (Escape closes the page).</summary>
    public bool TakesKey(Key key) => overlay.KeyPressed(key);

    /// <summary>Cancels the game's touch in progress; its release, when it comes, is not passed on.</summary>
    public void CancelGameTouch()
    {
        run.Touch.Cancel();
        if (_press == Owner.Game) _press = Owner.Swallowed;
    }
}
