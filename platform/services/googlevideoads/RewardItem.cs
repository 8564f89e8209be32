namespace Corvane.Platform.GoogleVideoAds;

/// <summary>What watching a video has earned.</summary>
public sealed class RewardItem
{
    public string? type;
    public float amount;
}
