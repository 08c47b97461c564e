using System.Diagnostics.CodeAnalysis;

namespace HexBurst.Engine;

/// <summary>
/// Opening outside pages by their address. Only absolute http and https addresses reach the opener; anything else
/// (a script or file address, a relative path, a typo) is refused with a log line, so a bad address in a settings
/// file can never start a program on the player's machine.
/// </summary>
public sealed class OutsidePages
{
    private readonly IPageOpener? _opener;
    private readonly DebugLog _log;

    internal OutsidePages(IPageOpener? opener, DebugLog log)
    {
        _opener = opener;
        _log = log;
    }

    /// <summary>True when the address was handed to the opener and it reported success.</summary>
    public bool Open(string? address)
    {
        if (!IsWebAddress(address, out var uri))
        {
            _log.Warning($"refused to open the page '{LoggedAddress.Of(address)}': only absolute http and https addresses are opened");
            return false;
        }
        string logged = LoggedAddress.Of(uri.AbsoluteUri);
        if (_opener is null)
        {
            _log.Info($"no page opener: '{logged}' is not opened");
            return false;
        }
        _log.Info($"opening the page {logged}");
        bool opened = _opener.Open(uri);
        if (!opened) _log.Warning($"the page {logged} could not be opened");
        return opened;
    }

    /// <summary>An absolute http or https address with a host.</summary>
    public static bool IsWebAddress(string? address, [NotNullWhen(true)] out Uri? uri)
    {
        uri = null;
        if (string.IsNullOrWhiteSpace(address) || !Uri.TryCreate(address.Trim(), UriKind.Absolute, out var parsed)) return false;
        if (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps) return false;
        if (string.IsNullOrEmpty(parsed.Host)) return false;
        uri = parsed;
        return true;
    }
}
