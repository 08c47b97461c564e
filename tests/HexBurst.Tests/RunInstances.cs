using HexBurst.Engine;

namespace HexBurst.Tests;

public static class RunInstances
{
    /// <summary>
    /// A scene's static instance, only if it lives in <paramref name="run"/>: a fixture never hands out one left
    /// over from an earlier run.
    /// </summary>
    public static T Of<T>(this T? instance, Runtime run, string missing) where T : Component =>
        instance is not null && instance.Object.Runtime == run ? instance : throw new InvalidOperationException(missing);
}
