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

    private SceneObject? _hand;

    /// <summary>Switches the animation of the object tagged "hand", when the scene has one.</summary>
    private void SetHandAnimation(bool on)
    {
        // Every flight frame asks; the object found is kept until it is destroyed or loses its tag.
        if (!_hand.Exists() || _hand!.Tag != "hand") _hand = Run.Scenes.FindByTag("hand");
        if (_hand?.Get<Animation>() is { } animation) animation.Enabled = on;
    }
}
