using HexBurst.Screens.Menu;
using HexBurst.Screens.Play;

namespace HexBurst.Screens.Common;

/// <summary>
/// What one run carries between its menu and its play scene, behind the static members that name it: the menu
/// controller that holds the mode choice (<see cref="GUIMANAGER.Instance"/>) and the values that send the menu
/// back to a stage (<see cref="LevelMANAGER.Lcom"/>, <see cref="LevelMANAGER.Nlevels"/>).
/// </summary>
internal sealed class ScreenCrossing
{
    public GUIMANAGER? instance;
    public bool Lcom;
    public int Nlevels;
}
