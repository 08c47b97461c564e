namespace HexBurst.Settings;

/// <summary>What a player may put on a key and a pad button of their own choice. Stored by name, so the order is free.</summary>
public enum ControlAction { AimLeft, AimRight, FineAim, Fire, Pause }
