namespace HexBurst.Engine;

/// <summary>
/// A banner view. It shows its ad whenever it has one and is not hidden; a banner that was loaded and then
/// hidden shows the same ad on a later <see cref="Show"/> without a new load.
/// </summary>
public interface IBanner
{
    void Load(AdRequest request);
    void Show();
    void Hide();
}
