namespace HexBurst.WindowTests.Harness;

/// <summary>The player's build for Apple silicon, unpacked from its archive: the application bundle.</summary>
public sealed class MacBuild() : PlayersBuild("osx-arm64")
{
    public string Bundle => Path.Combine(Unpacked, "HexBurst.app");

    public override string Game => Path.Combine(Bundle, "Contents", "MacOS", "HexBurst");
}
