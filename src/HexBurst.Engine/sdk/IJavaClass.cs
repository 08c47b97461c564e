namespace HexBurst.Engine;

/// <summary>A class on the Java side of the Android bridge: its static fields and methods.</summary>
public interface IJavaClass
{
    string Name { get; }
    T GetStatic<T>(string field);
    void CallStatic(string method, params object?[] args);
    T CallStatic<T>(string method, params object?[] args);
}
