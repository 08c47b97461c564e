namespace HexBurst.Engine;

/// <summary>
/// A gamepad's buttons by where they sit, not by what a maker prints on them: South is the lower face button
/// (A on one pad, a cross on another), East the right one.
/// </summary>
public enum PadButton { South, East, West, North, Start, Select, LeftShoulder, RightShoulder, DpadUp, DpadDown, DpadLeft, DpadRight }
