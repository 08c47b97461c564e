namespace HexBurst.WindowTests.Harness;

/// <summary>The player's build for Windows, unpacked from its zip.</summary>
public sealed class WindowsBuild() : PlayersBuild("win-x64")
{
    public override string Game => Path.Combine(Folder, "HexBurst.exe");
}
