using HexBurst.Engine;

namespace HexBurst.Play;

public sealed partial class BubbleManager
{
    /// <summary>
    /// The work of one frame, in this order: the halt test, the timer and the warnings; while nothing flies,
    /// touch input, aiming and firing; while a bubble flies, one flight step and then parking or moving it;
    /// last, the win-or-lose test. A bubble fired this frame takes its first step this frame.
    /// </summary>
    protected override void OnFrame()
    {
        HaltTimerAndWarnings();

        if (!_fired)
        {
            ReadTouchAndFire();
            if (!_fired) return;
        }

        SetHandAnimation(true);
        FlyOneStep();
        WinOrLose();
    }

    /// <summary>Switches the animation of the object tagged "hand", when the scene has one.</summary>
    private void SetHandAnimation(bool on)
    {
        // Looked up once per level: this runs in every frame of a flight.
        if (!_handLookedUp)
        {
            _hand = Run.Scenes.FindByTag("hand")?.Get<Animation>();
            _handLookedUp = true;
        }
        if (_hand.Exists()) _hand!.Enabled = on;
    }

    private Animation? _hand;
    private bool _handLookedUp;
}
