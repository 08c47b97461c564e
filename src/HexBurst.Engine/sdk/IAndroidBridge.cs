namespace HexBurst.Engine;

/// <summary>
/// The bridge to the Java side of an Android build. Other platforms have none: <see cref="OutsideServices.Android"/>
/// is empty there, and that is how the game knows it is not running on Android.
/// </summary>
public interface IAndroidBridge
{
    /// <summary>The engine's own Android player class, which holds the game's current activity.</summary>
    IJavaClass PlayerClass { get; }

    IJavaClass FindClass(string className);
    IJavaObject NewObject(string className, params object?[] args);
}
