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

    public static string? toastString { get => ServiceState.Current.toastString; set => ServiceState.Current.toastString = value; }
    public static IJavaObject? currentActivity { get => ServiceState.Current.currentActivity; set => ServiceState.Current.currentActivity = value; }

    // The bridge and the log of the request, for the part that runs on the user-interface thread.
    private static IAndroidBridge? _bridge { get => ServiceState.Current.bridge; set => ServiceState.Current.bridge = value; }
    private static DebugLog? _log { get => ServiceState.Current.log; set => ServiceState.Current.log = value; }

    public static void showToastMessage(string toastMsg)
    {
        if (!Runtime.HasCurrent || Runtime.Current.Outside.Android is not { } bridge) return;
        _bridge = bridge;
        _log = Runtime.Current.Log;
        currentActivity = bridge.PlayerClass.GetStatic<IJavaObject>("currentActivity");
        toastString = toastMsg;
        // Android's user-interface thread has no run of its own: the request holds this run's state.
        var state = ServiceState.Current;
        currentActivity.Invoke("runOnUiThread", new JavaRunnable(() => showToast(state)));
    }

    private static void showToast(ServiceState state)
    {
        if (state.bridge is not { } bridge || state.currentActivity is not { } activity) return;
        state.log?.Info(RunningOnUiThread);
        var context = activity.Invoke<IJavaObject>("getApplicationContext");
        var message = bridge.NewObject("java.lang.String", state.toastString);
        var toastClass = bridge.FindClass("android.widget.Toast");
        var toast = toastClass.InvokeStatic<IJavaObject>("makeText", context, message, toastClass.GetStatic<int>("LENGTH_SHORT"));
        toast.Invoke("show");
    }
}
