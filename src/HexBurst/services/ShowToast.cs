using HexBurst.Engine;

namespace HexBurst.Services;

/// <summary>
/// A short Android toast. The request is made on the frame loop's thread and handed to Android's
/// user-interface thread, which reads the message from <see cref="toastString"/> when it gets to it: two
/// requests made before it does both show the later message. Off Android it does nothing.
/// </summary>
public static class ShowToast
{
    public const string RunningOnUiThread = "Running on UI thread";

    public static string? toastString;
    public static IJavaObject? currentActivity;

    // The bridge and the log of the request, for the part that runs on the user-interface thread.
    private static IAndroidBridge? _bridge;
    private static DebugLog? _log;

    public static void showToastMessage(string toastMsg)
    {
        if (!Runtime.HasCurrent || Runtime.Current.Outside.Android is not { } bridge) return;
        _bridge = bridge;
        _log = Runtime.Current.Log;
        currentActivity = bridge.PlayerClass.GetStatic<IJavaObject>("currentActivity");
        toastString = toastMsg;
        currentActivity.Invoke("runOnUiThread", new JavaRunnable(showToast));
    }

    private static void showToast()
    {
        if (_bridge is not { } bridge || currentActivity is not { } activity) return;
        _log?.Info(RunningOnUiThread);
        var context = activity.Invoke<IJavaObject>("getApplicationContext");
        var message = bridge.NewObject("java.lang.String", toastString);
        var toastClass = bridge.FindClass("android.widget.Toast");
        var toast = toastClass.InvokeStatic<IJavaObject>("makeText", context, message, toastClass.GetStatic<int>("LENGTH_SHORT"));
        toast.Invoke("show");
    }

    internal static void ResetStatics()
    {
        toastString = null;
        currentActivity = null;
        _bridge = null;
        _log = null;
    }
}
