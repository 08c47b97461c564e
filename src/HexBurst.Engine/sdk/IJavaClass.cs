namespace HexBurst.Engine;

/// <summary>A class on the Java side of the Android bridge: its static fields and methods.</summary>
public interface IJavaClass
{
    string Name { get; }
    T GetStatic<T>(string field);
    void InvokeStatic(string method, params object?[] args);
    T InvokeStatic<T>(string method, params object?[] args);
}
