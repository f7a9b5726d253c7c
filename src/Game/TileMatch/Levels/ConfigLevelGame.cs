namespace Mosaro;

/// <summary>
/// One level's star-meter and win-reward settings, with the defaults of a level that names none.
/// A plain record with no lifecycle hooks.
/// </summary>
[Serializable]
public sealed class ConfigLevelGame
{
    /// <summary>Seconds without a cleared triple before the star meter's score starts to fall.</summary>
    public float timeA = 5.0f;
    /// <summary>Score points lost per second while the meter falls.</summary>
    public const float scoreInterval_Decrease = 1.0f;
    /// <summary>Score points gained per cleared triple.</summary>
    public const float scoreInterval_Increase = 3.0f;
    /// <summary>Star thresholds on the 0–100 meter; entry n (1–3) is where the n-th star is lost, entry 0 applies with no star left.</summary>
    public List<float> listScrore_Stars = new() { 0, 25, 50, 75 };
    /// <summary>Coins by stars kept (index 0 to 3).</summary>
    public List<int> listRewards_CoinValue = new() { 2, 1, 2, 3 };
    /// <summary>Reward multipliers; nothing reads them.</summary>
    public List<int> listXReward_Value = new() { 2, 3, 4, 5 };
    /// <summary>Weights (percent) of the multipliers; nothing reads them.</summary>
    public List<int> listXReward_Percent = new() { 50, 20, 20, 10 };
}
