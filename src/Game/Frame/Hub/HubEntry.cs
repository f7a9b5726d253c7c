namespace Frame.Hub;

/// <summary>One game offered by the hub: its title, its entry scene and its icon sprite.</summary>
public sealed record HubEntry(string Title, string Scene, string Icon);
