namespace HexBurst.Engine;

/// <summary>Work handed to the Java side to run on a thread of its choosing (the user-interface thread).</summary>
public sealed class JavaRunnable(Action run)
{
    public void Run() => run();
}
