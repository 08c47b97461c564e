namespace HexBurst.Engine;

/// <summary>Why a load got no ad, in the network's words.</summary>
public sealed class LoadFailedArgs(string message) : EventArgs
{
    public string Message { get; } = message;
}
