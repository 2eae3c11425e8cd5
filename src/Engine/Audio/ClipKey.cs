namespace Engine;

/// <summary>What a kept clip must have been made for to be used: the version of the code that makes it, its rate and channels.</summary>
public readonly record struct ClipKey(string version, int sampleRate, int channels);
