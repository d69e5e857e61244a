namespace Pexmoor;

/// <summary>The two looks of a cast button.</summary>
public sealed record CastUISprites(SKImage casting, SKImage notCasting);

/// <summary>The parts of one entry in a list of cast devices.</summary>
public sealed record CastListButton(Button button, Label nameLabel, Label statusLabel, Picture icon);
