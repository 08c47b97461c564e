using System.Buffers.Binary;
using System.Reflection.PortableExecutable;

namespace HexBurst.WindowTests.Harness;

/// <summary>
/// The resources of a Windows executable, read from its resource section as Explorer reads them: by type and id,
/// the first language of each.
/// </summary>
public static class PeResources
{
    public const int Icon = 3;
    public const int GroupIcon = 14;

    public static Dictionary<(int Type, int Id), byte[]> Read(string executable)
    {
        using var pe = new PEReader(File.OpenRead(executable));
        var directory = pe.PEHeaders.PEHeader!.ResourceTableDirectory;
        Assert.True(directory.Size > 0, $"{executable} has no resources");
        byte[] section = [.. pe.GetSectionData(directory.RelativeVirtualAddress).GetContent(0, directory.Size)];
        var found = new Dictionary<(int, int), byte[]>();
        foreach (var (type, ids) in Entries(section, 0))
            foreach (var (id, languages) in Entries(section, Subdirectory(ids)))
            {
                int leaf = (int)Entries(section, Subdirectory(languages)).First().Offset;
                int rva = BinaryPrimitives.ReadInt32LittleEndian(section.AsSpan(leaf)), size = BinaryPrimitives.ReadInt32LittleEndian(section.AsSpan(leaf + 4));
                found[(type, id)] = [.. pe.GetSectionData(rva).GetContent(0, size)];
            }
        return found;
    }

    /// <summary>A directory's entries: each id (names are not used here) and where its data or subdirectory is.</summary>
    private static IEnumerable<(int Id, uint Offset)> Entries(byte[] section, int at)
    {
        int named = BinaryPrimitives.ReadUInt16LittleEndian(section.AsSpan(at + 12));
        int numbered = BinaryPrimitives.ReadUInt16LittleEndian(section.AsSpan(at + 14));
        for (int i = named; i < named + numbered; i++)
        {
            int entry = at + 16 + i * 8;
            yield return (BinaryPrimitives.ReadInt32LittleEndian(section.AsSpan(entry)), BinaryPrimitives.ReadUInt32LittleEndian(section.AsSpan(entry + 4)));
        }
    }

    private static int Subdirectory(uint offset)
    {
        Assert.True((offset & 0x80000000u) != 0, "a resource directory ends before its languages");
        return (int)(offset & 0x7FFFFFFFu);
    }
}
