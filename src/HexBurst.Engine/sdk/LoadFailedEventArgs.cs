namespace HexBurst.Engine;

/// <summary>Why a load got no ad, in the network's words.</summary>
public sealed class LoadFailedEventArgs(string message) : EventArgs
{
    public string Message { get; } = message;
}
