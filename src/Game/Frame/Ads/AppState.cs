namespace Frame.Ads;

/// <summary>Whether the app is in front of the player, as the advertising SDK reports it.</summary>
public enum AppState { Foreground, Background }
