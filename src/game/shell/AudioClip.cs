namespace ChieuBai.Game.Shell;

/// <summary>A sound the mixer has loaded, known by its name.</summary>
public sealed record AudioClip(string Name);
