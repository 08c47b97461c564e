using HexBurst.Engine;

namespace HexBurst.Services;

/// <summary>The scene's way to a toast: a control calls <see cref="Toast"/> with its message.</summary>
public sealed class NativeToolkitExample : Component
{
    public void Toast(string msg) => ShowToast.showToastMessage(msg);
}
