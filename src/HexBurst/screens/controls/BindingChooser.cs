using HexBurst.Engine;
using HexBurst.Language;
using HexBurst.Settings;

namespace HexBurst.Screens.Controls;

/// <summary>
/// The controls page's own part: it shows each action's key and pad button as bound, and while the player
/// chooses a new one (after a press of that button on the page) it takes the next key or pad button pressed.
/// The prompt covers the page while it waits, so no button holds the focus and every key is the page's to take.
/// A key that another action had swaps with it, and the line under the table says so. Escape (the pad's east
/// button) cancels, through <see cref="Cancel"/>, as the screen's step back calls it.
/// </summary>
public sealed class BindingChooser : Component
{
    /// <summary>The labels on each action's key button and pad button, in the order of <see cref="ControlBindings.Actions"/>.</summary>
    public TextLabel[] KeyLabels = [];
    public TextLabel[] PadLabels = [];
    /// <summary>The sheet over the page while a key is awaited, and its words.</summary>
    public SceneObject Prompt = null!;
    public TextLabel PromptText = null!;
    /// <summary>The line that says what a swap or a reset did.</summary>
    public TextLabel Notice = null!;

    private ControlAction? _action;
    private bool _pad;
    private long _chosenAt;

    /// <summary>The action a key is awaited for, if any, and whether a pad button is.</summary>
    public ControlAction? Choosing => _action;
    public bool ChoosingPad => _pad;

    protected override void OnSceneStart() => Refresh();

    protected override void OnShown()
    {
        Cancel();
        Notice.Text = "";
        Refresh();
    }

    /// <summary>Waits for the next key (or pad button) for <paramref name="action"/>.</summary>
    public void Choose(ControlAction action, bool pad)
    {
        _action = action;
        _pad = pad;
        _chosenAt = Run.Clock.Frame;
        PromptText.Text = Words.Format(pad ? "controls.press.pad" : "controls.press.key", ControlNames.Of(action));
        Notice.Text = "";
        Prompt.Show(true);
    }

    /// <summary>Stops waiting; true when it was waiting (the step back did this and nothing else).</summary>
    public bool Cancel()
    {
        if (_action is null) return false;
        _action = null;
        Prompt.Show(false);
        return true;
    }

    public void ResetAll()
    {
        ControlBindings.Reset(Run.Store);
        Refresh();
        Notice.Text = Words.Get("controls.defaults");
    }

    protected override void OnFrame()
    {
        // Not in the frame the choice began: the press that began it is no answer.
        if (_action is not { } action || Run.Clock.Frame == _chosenAt) return;
        if (_pad)
        {
            foreach (var button in Enum.GetValues<PadButton>())
                if (Run.Pad.WasPressed(button) && ControlBindings.PadAllowed(button))
                {
                    PadButton old = ControlBindings.PadFor(Run.Store, action);
                    Done(ControlBindings.BindPad(Run.Store, action, button), ControlNames.Of(button), ControlNames.Of(old));
                    return;
                }
        }
        else
        {
            foreach (var key in Enum.GetValues<Key>())
                if (Run.Keys.WasPressed(key) && ControlBindings.KeyAllowed(key))
                {
                    Key old = ControlBindings.KeyFor(Run.Store, action);
                    Done(ControlBindings.BindKey(Run.Store, action, key), ControlNames.Of(key), ControlNames.Of(old));
                    return;
                }
        }
    }

    private void Done(ControlAction? swapped, string taken, string given)
    {
        Cancel();
        Refresh();
        Notice.Text = swapped is { } other ? Words.Format("controls.swapped", taken, ControlNames.Of(other), given) : "";
    }

    private void Refresh()
    {
        var actions = ControlBindings.Actions;
        for (int i = 0; i < actions.Length && i < KeyLabels.Length; i++)
        {
            // Named in the player's language, and named again when it changes.
            var (store, action) = (Run.Store, actions[i]);
            KeyLabels[i].Says(() => ControlNames.Of(ControlBindings.KeyFor(store, action)));
            PadLabels[i].Says(() => ControlNames.Of(ControlBindings.PadFor(store, action)));
        }
    }
}
