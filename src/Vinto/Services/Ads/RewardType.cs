namespace Vinto.Services.Ads;

/// <summary>The kinds of reward a rewarded video grants; the values are fixed.</summary>
public enum RewardType
{
    Continue = 0,
    BoosterW = 1,
    BoosterM = 2,
    BoosterV = 3,
    DoubleDailyReward = 4,
    DoubleCoinForALM = 5,
    Extra60SecondsForTCM = 6,
}
