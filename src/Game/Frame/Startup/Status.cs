namespace VarkMobileAds;

/// <summary>The start-up controller's step, taken one per frame.</summary>
public enum Status
{
    start = 0,
    loadData = 1,
    checkReview = 2,
    checkATT = 3,
    goNextScene = 4,
    done = 5,
}
