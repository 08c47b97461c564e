using System.Text.RegularExpressions;

namespace HexBurst.Engine;

/// <summary>
/// An address as the log may show it: a user name or password in it (https://user:secret@host/) is replaced by
/// <see cref="Masked"/>. Used on every address the log shows, opened or refused, parsed or not.
/// </summary>
public static partial class LoggedAddress
{
    public const string Masked = "***";

    public static string Of(string? address) => address is null ? "" : UserInfo().Replace(address, Masked + "@");

    // Everything between the "//" and the last "@" of the authority, which ends at the first "/", "?" or "#".
    [GeneratedRegex(@"(?<=//)[^/?#]*@")]
    private static partial Regex UserInfo();
}
