namespace HexBurst.Engine;

/// <summary>What a watched rewarded video grants: a kind of reward and an amount.</summary>
public sealed class RewardEventArgs(string type, double amount) : EventArgs
{
    public string Type { get; } = type;
    public double Amount { get; } = amount;
}
