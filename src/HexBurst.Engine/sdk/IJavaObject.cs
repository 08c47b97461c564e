namespace HexBurst.Engine;

/// <summary>An object on the Java side of the Android bridge.</summary>
public interface IJavaObject
{
    void Invoke(string method, params object?[] args);
    T Invoke<T>(string method, params object?[] args);
}
