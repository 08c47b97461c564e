using HexBurst.Engine;

namespace HexBurst.Launch;

/// <summary>
/// The demo's store: a throwaway folder holding a copy of the player's store, so the demo starts with their sound
/// setting and total, and whatever it scores or switches is thrown away with the folder.
/// </summary>
internal sealed class DemoStore : IDisposable
{
    private DemoStore(string folder) => Folder = folder;

    public string Folder { get; }

    public static DemoStore CopyOf(string playerFolder)
    {
        var demo = new DemoStore(Directory.CreateTempSubdirectory("hexburst-demo-").FullName);
        string stored = Path.Combine(playerFolder, KeyValueStore.FileName);
        try
        {
            // Read as the store itself is read: a FIFO or a device in the store's place is not waited on.
            if (File.Exists(stored)) File.WriteAllBytes(Path.Combine(demo.Folder, KeyValueStore.FileName), BoundedFile.ReadAllBytes(stored));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The demo then starts from the defaults; the player's file is not touched either way.
        }
        return demo;
    }

    public void Dispose()
    {
        try { Directory.Delete(Folder, recursive: true); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
