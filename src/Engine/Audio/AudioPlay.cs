namespace Engine.Audio;

/// <summary>One sound that was started: which clip, how loud, looping or not, and when (real seconds since start).</summary>
public readonly record struct AudioPlay(string Clip, float Volume, bool Loop, float Time);
