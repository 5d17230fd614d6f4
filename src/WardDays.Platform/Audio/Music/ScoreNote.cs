namespace WardDays.Platform.Audio.Music;

/// <summary>A note of a pattern: where it starts and how long it lasts, in steps, its note number and how hard it is played (0 to 1).</summary>
public readonly record struct ScoreNote(int Step, int Steps, int Note, float Velocity);
