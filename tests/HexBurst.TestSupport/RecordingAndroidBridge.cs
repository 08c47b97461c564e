using HexBurst.Engine;

namespace HexBurst.TestSupport;

/// <summary>
/// An Android bridge that records every call instead of making it, for running the Android paths on a desktop.
/// Integer statics read as 0 (as Android's LENGTH_SHORT does); object answers are new recorded objects. Work
/// sent to "runOnUiThread" waits until <see cref="RunUiThread"/> runs it on a thread of its own.
/// </summary>
public sealed class RecordingAndroidBridge : IAndroidBridge
{
    /// <summary>The name the recording gives the engine's player class.</summary>
    public const string PlayerClassName = "player";

    private readonly Lock _gate = new();
    private readonly List<JavaCall> _calls = [];
    private readonly Queue<JavaRunnable> _uiWork = new();

    public RecordingAndroidBridge() => PlayerClass = new RecordedJavaClass(this, PlayerClassName);

    public IJavaClass PlayerClass { get; }

    public IReadOnlyList<JavaCall> Calls
    {
        get { lock (_gate) return [.. _calls]; }
    }

    public int UiWorkWaiting
    {
        get { lock (_gate) return _uiWork.Count; }
    }

    /// <summary>The managed id of the thread the user-interface work last ran on.</summary>
    public int? UiThreadId { get; private set; }

    public IJavaClass FindClass(string className)
    {
        Record("bridge", "FindClass", [className]);
        return new RecordedJavaClass(this, className);
    }

    public IJavaObject NewObject(string className, params object?[] args)
    {
        Record(className, "new", args);
        return new RecordedJavaObject(this, "new " + className);
    }

    /// <summary>Runs the waiting user-interface work, oldest first, on another thread, and waits for it.</summary>
    public int RunUiThread()
    {
        int ran = 0;
        Exception? failure = null;
        var thread = new Thread(() =>
        {
            try
            {
                while (Take() is { } work)
                {
                    work.Run();
                    ran++;
                }
            }
            catch (Exception e)
            {
                failure = e;
            }
        });
        thread.IsBackground = true;
        thread.Name = "android ui";
        thread.Start();
        UiThreadId = thread.ManagedThreadId;
        thread.Join();
        if (failure is not null) throw new InvalidOperationException("work on the user-interface thread failed", failure);
        return ran;
    }

    internal void Record(string target, string member, object?[] args, bool isField = false)
    {
        lock (_gate) _calls.Add(new JavaCall(target, member, [.. args], isField));
    }

    internal void QueueOnUiThread(JavaRunnable work)
    {
        lock (_gate) _uiWork.Enqueue(work);
    }

    internal T Answer<T>(string from)
    {
        if (typeof(T) == typeof(int)) return (T)(object)0;
        if (typeof(T) == typeof(IJavaObject)) return (T)(object)new RecordedJavaObject(this, from);
        if (typeof(T) == typeof(string)) return (T)(object)"";
        return default!;
    }

    private JavaRunnable? Take()
    {
        lock (_gate) return _uiWork.TryDequeue(out var work) ? work : null;
    }
}
