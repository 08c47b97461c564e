using HexBurst.Engine;
using HexBurst.Language;

namespace HexBurst.Services;

/// <summary>
/// Shares a title and a text. On Android the share plugin on the Java side gets them as one string; on the
/// desktop the string goes to the clipboard, and a short notice says so.
/// </summary>
public static class SocialNetworks
{
    public const string PluginClass = "com.myplugin.test.ShareClass";
    public static string Copied => Words.Get("share.copied");
    public static string NoClipboard => Words.Get("share.none");

    public static IJavaClass? pluginClass { get => ServiceState.Current.pluginClass; set => ServiceState.Current.pluginClass = value; }
    public static IJavaObject? jObject { get => ServiceState.Current.jObject; set => ServiceState.Current.jObject = value; }

    public static void ShareURL(string title, string url) => Share(title + "\n" + url);

    /// <summary>Shares one text as it is: the share plugin on Android, the clipboard on the desktop.</summary>
    public static void Share(string text)
    {
        var outside = Runtime.Current.Outside;
        if (outside.Android is { } bridge)
        {
            pluginClass = bridge.FindClass(PluginClass);
            jObject = pluginClass.InvokeStatic<IJavaObject>("instance");
            jObject.Invoke("ShareOnClick", text);
            return;
        }

        if (outside.Clipboard is { } clipboard)
        {
            clipboard.SetText(text);
            outside.Notices.Show(Copied);
        }
        else outside.Notices.Show(NoClipboard);
    }
}
