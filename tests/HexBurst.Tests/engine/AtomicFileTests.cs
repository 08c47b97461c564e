/*
 * Checks AtomicFile.Replace where something other than a plain file is in the way. Replace writes
 * by way of a temporary file, named by adding TemporarySuffix to the path, so the tests put
 * obstacles both at the path itself and at the temporary name. Make creates the obstacle at the
 * path, and Type reads its kind before and after to show that the refusal left it in place.
 */
using System.Net.Sockets;
using System.Text;
using HexBurst.Engine;
using Mono.Unix.Native;

namespace HexBurst.Tests.Engine;

/// <summary>A save replaces only a regular file of the game's own, and never writes through a name it did not make.</summary>
public sealed class AtomicFileTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("hexburst-atomic-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private static void Write(string path, string text) => AtomicFile.Replace(path, s => s.Write(Encoding.UTF8.GetBytes(text)));

    // The device is one of the test's own, with the numbers of /dev/full: were it replaced, nothing of the system's
    // is. Only root may make one, and only root could replace one.
    public static TheoryData<string, string> NotRegular
    {
        get
        {
            var kinds = new TheoryData<string, string>
            {
                { "folder", "a folder" },
                { "fifo", "a named pipe (FIFO)" },
                { "socket", "a socket" },
                { "link to a fifo", "a named pipe (FIFO)" },
            };
            if (Syscall.getuid() == 0) kinds.Add("device", "a device");
            return kinds;
        }
    }

    [Theory]
    [MemberData(nameof(NotRegular))]
    public void Anything_but_a_regular_file_is_refused_in_one_sentence_and_left_as_it_was(string what, string kind)
    {
        string path = Path.Combine(_folder, "recording.replay");
        // Only the socket case returns something to dispose; using skips a null.
        using var socket = Make(what, path);
        FilePermissions before = Type(path);

        var refused = Assert.Throws<IOException>(() => Write(path, "a recording"));

        Assert.Equal($"{path} is {kind}, not a regular file, so it is not replaced", refused.Message);
        Assert.Equal(before, Type(path));
        Assert.DoesNotContain(Directory.GetFileSystemEntries(_folder), e => e.EndsWith(AtomicFile.TemporarySuffix, StringComparison.Ordinal));
    }

    [Fact]
    public void A_temporary_file_a_killed_save_left_is_replaced_and_a_link_in_its_place_is_never_written_through()
    {
        string path = Path.Combine(_folder, "store.json");
        string temp = path + AtomicFile.TemporarySuffix;
        // Half-written text at the temporary name stands for a save that was cut short. The next
        // save must get past it and leave nothing there.
        File.WriteAllText(temp, "{\"half\": 1");
        Write(path, "first");
        Assert.Equal("first", File.ReadAllText(path));
        Assert.False(Path.Exists(temp));

        string victim = Path.Combine(_folder, "someone else's");
        File.WriteAllText(victim, "theirs");
        File.CreateSymbolicLink(temp, victim);

        // Unlike the plain leftover, a link at the temporary name makes the save fail. The checks
        // below show the link, its target and the earlier save unchanged.
        Assert.ThrowsAny<IOException>(() => Write(path, "second"));
        Assert.Equal("theirs", File.ReadAllText(victim));
        Assert.Equal(victim, new FileInfo(temp).LinkTarget);
        Assert.Equal("first", File.ReadAllText(path));
    }

    /// <summary>
    /// Puts the obstacle at the path. A socket is handed back so that the caller holds it open
    /// during the test.
    /// </summary>
    private Socket? Make(string what, string path)
    {
        switch (what)
        {
            case "folder":
                Directory.CreateDirectory(path);
                return null;
            case "fifo":
                Fifo.Make(path);
                return null;
            case "link to a fifo":
                Fifo.Make(Path.Combine(_folder, "pipe"));
                // The target is relative, so it resolves against the link's own folder. The
                // refusal is expected to name the pipe it leads to, not the link.
                File.CreateSymbolicLink(path, "pipe");
                return null;
            case "socket":
                var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
                // Binding is what creates the socket's entry in the folder.
                socket.Bind(new UnixDomainSocketEndPoint(path));
                return socket;
            case "device":
                // Major number 1 goes in the bits from 8 up and minor number 7 below them: 256 + 7
                // = 263.
                ulong full = ((ulong)1 << 8) | 7;
                Assert.Equal(0, Syscall.mknod(path, FilePermissions.S_IFCHR | FilePermissions.S_IRUSR | FilePermissions.S_IWUSR, full));
                return null;
            default:
                throw new ArgumentException(what);
        }
    }

    /// <summary>
    /// lstat does not follow links, so a link to a pipe reports itself as a link. The S_IFMT mask
    /// drops the permission bits and keeps the kind.
    /// </summary>
    private static FilePermissions Type(string path)
    {
        Assert.Equal(0, Syscall.lstat(path, out Stat status));
        return status.st_mode & FilePermissions.S_IFMT;
    }
}
