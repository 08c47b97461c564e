namespace HexBurst.Engine;

/// <summary>An object on the Java side of the Android bridge.</summary>
public interface IJavaObject
{
    void Call(string method, params object?[] args);
    T Call<T>(string method, params object?[] args);
}
