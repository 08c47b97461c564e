namespace HexBurst.Engine;

/// <summary>Short lines for the player that go away by themselves, where the host can show them.</summary>
public interface INoticeBoard
{
    /// <summary>Shows <paramref name="text"/> for a few seconds; any thread may call it.</summary>
    void Show(string text);
}
