namespace Engine.Core;

/// <summary>
/// One share asked of the platform: texts for the share sheet and, when the file was on disk at the
/// time, the image's full path (null otherwise).
/// </summary>
public sealed record ShareRequest(string ImagePath, string Subject, string Title, string Text);
