namespace Minagiri.Platform;

/// <summary>One clip a game puts in its <see cref="SoundBank"/>: its name, its length, whether it is made to loop, and how to make its samples.</summary>
public readonly record struct SoundRecipe(string Name, float Seconds, bool Loop, Action<float[]> Render);
