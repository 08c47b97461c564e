using HexBurst.Engine;

namespace HexBurst.Desktop.Diagnostics;

/// <summary>
/// The process's resident memory, read again whenever asked without allocating: the kernel's page counts are read
/// through one file kept open (Environment.WorkingSet makes new objects on every call on Linux).
/// </summary>
public sealed class ResidentMemory : IDisposable
{
    private readonly FileStream? _statm;
    private readonly byte[] _buffer = new byte[128];

    public ResidentMemory()
    {
        try
        {
            _statm = BoundedFile.Open("/proc/self/statm", bufferSize: 0);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _statm = null;
        }
    }

    /// <summary>Resident bytes now; the runtime's own figure where the kernel's file is not there.</summary>
    public long Bytes()
    {
        if (_statm is null) return Environment.WorkingSet;
        _statm.Position = 0;
        int read = _statm.Read(_buffer);
        // "size resident shared ...", in pages.
        int i = 0;
        while (i < read && _buffer[i] != ' ') i++;
        long pages = 0;
        for (i++; i < read && _buffer[i] is >= (byte)'0' and <= (byte)'9'; i++) pages = pages * 10 + (_buffer[i] - '0');
        return pages * Environment.SystemPageSize;
    }

    public void Dispose() => _statm?.Dispose();
}
