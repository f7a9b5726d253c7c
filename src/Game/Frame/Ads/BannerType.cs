namespace Frame.Ads;

/// <summary>The banner format a show request asks for.</summary>
public enum BannerType { Banner = 0, SmartBanner = 1, Adaptive = 2 }
