using HexBurst.Engine;

namespace HexBurst.TestSupport;

/// <summary>A Java class of the recording bridge: statics are recorded; an object-typed answer is a new recorded object.</summary>
public sealed class RecordedJavaClass(RecordingAndroidBridge bridge, string name) : IJavaClass
{
    public string Name { get; } = name;

    public T GetStatic<T>(string field)
    {
        bridge.Record(Name, field, [], isField: true);
        return bridge.Answer<T>(Name + "." + field);
    }

    public void CallStatic(string method, params object?[] args) => bridge.Record(Name, method, args);

    public T CallStatic<T>(string method, params object?[] args)
    {
        bridge.Record(Name, method, args);
        return bridge.Answer<T>(Name + "." + method + "()");
    }

    public override string ToString() => Name;
}
