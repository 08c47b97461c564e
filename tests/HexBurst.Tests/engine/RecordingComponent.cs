using HexBurst.Engine;

namespace HexBurst.Tests.Engine;

/// <summary>
/// Appends "Label:phase" to a shared list at every call the run makes into it, and can be given work to do
/// in its start and frame phases.
/// </summary>
public sealed class RecordingComponent : Component
{
    public string? Label;
    public List<string> Into = [];
    public int Count;
    public Action<RecordingComponent>? AtStart;
    public Action<RecordingComponent>? EachFrame;

    /// <summary>The runtime, for the work the test gives the component.</summary>
    public Runtime Runtime => Run;

    /// <summary>Records "Label:call" (and runs <paramref name="then"/>) after that much game time.</summary>
    public void RecordLater(float seconds, Action? then = null) => CallLater(() =>
    {
        Note("call");
        then?.Invoke();
    }, seconds);

    protected override void OnCreated() => Note("created");

    protected override void OnSceneStart()
    {
        Note("start");
        AtStart?.Invoke(this);
    }

    protected override void OnFrame()
    {
        Note("frame");
        EachFrame?.Invoke(this);
    }

    protected override void OnShown() => Note("shown");

    protected override void OnDestroyed() => Note("destroyed");

    private void Note(string phase) => Into.Add($"{Label ?? "?"}:{phase}");
}
