/*
 * Logs each Java call on the shared bridge under this object's name, and passes runOnUiThread work
 * to the bridge's queue.
 */
using HexBurst.Engine;

namespace HexBurst.TestSupport;

/// <summary>A Java object of the recording bridge, named after where it came from.</summary>
public sealed class RecordedJavaObject(RecordingAndroidBridge bridge, string name) : IJavaObject
{
    public string Name { get; } = name;

    public void Call(string method, params object?[] args)
    {
        bridge.Record(Name, method, args);
        if (method == "runOnUiThread" && args is [JavaRunnable runnable]) bridge.QueueOnUiThread(runnable);
    }

    public T Call<T>(string method, params object?[] args)
    {
        bridge.Record(Name, method, args);
        // The call path names an object answer: getB called on a gives an object named a.getB().
        return bridge.Answer<T>(Name + "." + method + "()");
    }

    public override string ToString() => Name;
}
