namespace HexBurst.Engine;

/// <summary>Shows an outside page (a web address) in the player's own browser; the backend provides it.</summary>
public interface IPageOpener
{
    /// <summary>Opens an absolute http or https address, already checked; false when the system could not.</summary>
    bool Open(Uri address);
}
